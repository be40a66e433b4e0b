/*
 * Checks that an event table makes one event per name, hands the same one out on later requests,
 * and forgets its events on Clear.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Events;

public class EventTableTests
{
    [Fact]
    public void The_same_name_gives_the_same_event()
    {
        var table = new EventTable();

        Assert.Same(table.GetEvent("OnShow"), table.GetEvent("OnShow"));
        Assert.NotSame(table.GetEvent("OnShow"), table.GetEvent("OnHide"));
    }

    [Fact]
    public void Clear_strips_the_old_events_and_later_requests_get_new_ones()
    {
        var table = new EventTable();
        var old = table.GetEvent("OnShow");
        var calls = 0;
        old.AddListener(_ => calls++);

        table.Clear();
        // Raising through the kept reference shows that Clear empties the event itself; dropping
        // only the table's entry would leave calls at 1.
        old.Invoke(null);
        var fresh = table.GetEvent("OnShow");

        Assert.Equal(0, calls);
        Assert.NotSame(old, fresh);
        Assert.Equal(0, fresh.ListenerCount);
    }

    [Fact]
    public void Clear_of_a_table_that_never_made_an_event_does_nothing()
    {
        var table = new EventTable();

        table.Clear();

        Assert.Equal(0, table.GetEvent("OnShow").ListenerCount);
    }
}
