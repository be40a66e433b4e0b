/*
 * Checks how ModuleEvent keeps and calls its listeners: order, duplicates, removal, and changes
 * made while a raise is running. Listeners write a line into one shared list, so a single
 * comparison covers who ran, in what order and with which value. A raise works on the listeners as
 * they stood when it began, and an exception from one of them ends it.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Events;

public class ModuleEventTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _calls = [];

    private void First(int value) => _calls.Add($"first {value}");

    private void Second(int value) => _calls.Add($"second {value}");

    [Fact]
    public void A_listener_added_twice_runs_twice_and_one_remove_takes_both()
    {
        var onChange = new ModuleEvent<int>();
        onChange.AddListener(First);
        onChange.AddListener(Second);
        onChange.AddListener(First);

        onChange.Invoke(1);
        onChange.RemoveListener(First);
        onChange.Invoke(2);

        // The first raise runs First, Second, First; the single remove then drops both entries of
        // First and leaves only Second for the value 2.
        Assert.Equal(["first 1", "second 1", "first 1", "second 2"], _calls);
    }

    [Fact]
    public void Many_owners_come_and_go_and_the_rest_keep_their_order()
    {
        var onChange = new ModuleEvent<int>();
        var owners = Enumerable.Range(0, 1000).Select(index => new Owner(index, _calls)).ToList();
        owners.ForEach(owner => onChange.AddListener(owner.Hear));

        // Each mention of owner.Hear makes a new delegate, so removal has to match by target and
        // method. Indexes 0, 3, 6 up to 999 stay, which is 334 listeners.
        owners.Where(owner => owner.Index % 3 != 0).ToList().ForEach(owner => onChange.RemoveListener(owner.Hear));
        // This owner was never added: the method is the same but the target differs, so nothing
        // may be removed.
        onChange.RemoveListener(new Owner(-1, _calls).Hear);
        onChange.Invoke(7);

        Assert.Equal(Enumerable.Range(0, 1000).Where(index => index % 3 == 0).Select(index => $"{index} 7"), _calls);
    }

    [Fact]
    public void A_listener_is_removed_with_a_newly_made_delegate_of_the_same_owner_and_method()
    {
        var onChange = new ModuleEvent<int>();
        onChange.AddListener(new Action<int>(First));

        onChange.RemoveListener(new Action<int>(First));
        onChange.Invoke(1);

        Assert.Empty(_calls);
    }

    [Fact]
    public void A_listener_removed_during_a_raise_still_runs_in_that_raise_but_not_the_next()
    {
        var onChange = new ModuleEvent<int>();
        onChange.AddListener(value =>
        {
            _calls.Add($"remover {value}");
            onChange.RemoveListener(Second);
        });
        onChange.AddListener(Second);

        onChange.Invoke(1);
        onChange.Invoke(2);

        // Second is already removed when its turn comes in the first raise, yet it still runs
        // there. In the second raise the remover finds nothing left to remove, which must do no
        // harm.
        Assert.Equal(["remover 1", "second 1", "remover 2"], _calls);
    }

    [Fact]
    public void A_listener_added_during_a_raise_first_runs_in_the_next_raise()
    {
        var onChange = new ModuleEvent<int>();
        var added = false;
        onChange.AddListener(value =>
        {
            _calls.Add($"adder {value}");
            // The flag keeps the second raise from adding Second once more.
            if (!added)
            {
                onChange.AddListener(Second);
            }

            added = true;
        });

        onChange.Invoke(1);
        onChange.Invoke(2);

        Assert.Equal(["adder 1", "adder 2", "second 2"], _calls);
    }

    [Fact]
    public void A_failing_listener_stops_the_raise_and_reaches_the_raiser()
    {
        var onChange = new ModuleEvent();
        onChange.AddListener(_ => throw new InvalidOperationException("broken"));
        onChange.AddListener(value => _calls.Add($"later {value}"));

        // The exception comes out of Invoke unwrapped, since Assert.Throws accepts only the exact
        // type, and the later listener is not reached.
        Assert.Throws<InvalidOperationException>(() => onChange.Invoke("x"));
        Assert.Empty(_calls);
    }

    [Fact]
    public void An_empty_listener_is_not_registered_so_raises_still_reach_the_others()
    {
        var onChange = new ModuleEvent<int>();
        // A null that was stored would break the raise below, before First is called.
        onChange.AddListener(null!);
        onChange.AddListener(First);
        onChange.RemoveListener(null!);

        onChange.Invoke(1);

        Assert.Equal(["first 1"], _calls);
    }

    [Fact]
    public void Typed_events_hand_their_arguments_in_order()
    {
        var four = new ModuleEvent<int, long, string, string>();
        four.AddListener((a, b, c, d) => _calls.Add($"{a} {b} {c} {d}"));
        var three = new ModuleEvent<uint, long, long>();
        three.AddListener((a, b, c) => _calls.Add($"{a} {b} {c}"));

        four.Invoke(3, 4L, "name", "kind");
        three.Invoke(7u, -1L, 9L);
        // A raise without listeners must pass quietly; it adds no line to the expected list.
        new ModuleEvent<bool>().Invoke(true);

        Assert.Equal(["3 4 name kind", "7 -1 9"], _calls);
    }

    [Fact]
    public void RemoveAllListeners_empties_the_event()
    {
        var onChange = new ModuleEvent<int>();
        onChange.AddListener(First);
        onChange.AddListener(Second);

        onChange.RemoveAllListeners();
        onChange.Invoke(1);

        Assert.Empty(_calls);
    }

    /// <summary>
    /// Gives every listener its own target object for the same method, so that delegates of
    /// different owners are unequal.
    /// </summary>
    private sealed class Owner(int index, List<string> calls)
    {
        public int Index => index;

        public void Hear(int value) => calls.Add($"{index} {value}");
    }
}
