/*
 * Checks the static GatherMapSelect store together with the OnGratherSelectChange event it raises.
 * A listener added in the constructor records the notices a test causes, and Dispose removes it
 * and sets the used maps back to 0, since picks outlive a test.
 */
using Vexa.Client.Framework;
using Vexa.Client.Maps;

namespace Vexa.Client.Tests.Maps;

/// <summary>The gathering pick remembered per map and the notice the minimap hears.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GatherMapSelectTests : IDisposable
{
    private const int Town = 910001;
    private const int Forest = 910002;

    private readonly List<(int Map, int Mine)> _heard = [];
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that was added.
    /// </summary>
    private readonly Action<int, int> _listener;

    public GatherMapSelectTests()
    {
        _listener = (map, mine) => _heard.Add((map, mine));
        GlobalEvent.OnGratherSelectChange.AddListener(_listener);
    }

    public void Dispose()
    {
        // The listener goes first, so the resets below are not recorded.
        GlobalEvent.OnGratherSelectChange.RemoveListener(_listener);
        GatherMapSelect.UpdateMapSelect(Town, 0);
        GatherMapSelect.UpdateMapSelect(Forest, 0);
    }

    [Fact]
    public void A_map_never_picked_answers_none_and_raises_nothing()
    {
        // Uses an id that no other case here picks, so the result does not depend on test order.
        Assert.Equal(0, GatherMapSelect.GetMapSelect(910099));
        Assert.Empty(_heard);
    }

    [Fact]
    public void Each_map_keeps_its_own_pick_a_new_pick_replaces_it_and_every_change_is_told_with_map_and_mine()
    {
        GatherMapSelect.UpdateMapSelect(Town, 501);
        GatherMapSelect.UpdateMapSelect(Forest, 502);
        Assert.Equal((501, 502), (GatherMapSelect.GetMapSelect(Town), GatherMapSelect.GetMapSelect(Forest)));

        GatherMapSelect.UpdateMapSelect(Town, 503);
        Assert.Equal((503, 502), (GatherMapSelect.GetMapSelect(Town), GatherMapSelect.GetMapSelect(Forest)));

        GatherMapSelect.UpdateMapSelect(Forest, 0);
        Assert.Equal((503, 0), (GatherMapSelect.GetMapSelect(Town), GatherMapSelect.GetMapSelect(Forest)));
        // Picking 0 keeps the map's entry with the value 0 instead of removing it.
        Assert.Equal(0, GatherMapSelect.Maps[Forest]);

        Assert.Equal([(Town, 501), (Forest, 502), (Town, 503), (Forest, 0)], _heard);
    }

    [Fact]
    public void The_pick_is_stored_before_the_listeners_hear_of_it()
    {
        var seen = new List<int>();
        // Reads the store from inside the notice. If the event were raised before the pick was
        // stored, this would record the old value instead of 501.
        Action<int, int> reader = (map, _) => seen.Add(GatherMapSelect.GetMapSelect(map));
        GlobalEvent.OnGratherSelectChange.AddListener(reader);
        try
        {
            GatherMapSelect.UpdateMapSelect(Town, 501);
        }
        finally
        {
            GlobalEvent.OnGratherSelectChange.RemoveListener(reader);
        }

        Assert.Equal([501], seen);
    }
}
