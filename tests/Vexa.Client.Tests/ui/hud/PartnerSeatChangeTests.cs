/*
 * Feeds teams to a PartnerWidget with three slots and reads back the seats and clips that result.
 * UpdatePartners gives each slot its current and previous seat, and StartSeatCD then plays the
 * clip chosen from the two. CopyData is also called directly, to check the seat record it keeps in
 * m_LastPartnerSeat.
 */
using ProtoMsg;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>A team change moves partners between the bar's slots; each slot animates from where its partner sat before.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PartnerSeatChangeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PartnerWidget _bar = new SceneObject("PartnerBar").AddComponent<PartnerWidget>();
    /// <summary>
    /// Index is the key under which a seat is remembered.
    /// </summary>
    private readonly PartnerMD _first = new() { Index = 70001, ID = 1 };
    private readonly PartnerMD _second = new() { Index = 70002, ID = 2 };
    private readonly PartnerMD _third = new() { Index = 70003, ID = 3 };

    public PartnerSeatChangeTests()
    {
        for (int seat = 0; seat < 3; seat++)
        {
            var slot = new SceneObject("Slot" + seat);
            slot.SetActive(false);
            slot.AddComponent<AnimPlayer>();
            var item = slot.AddComponent<PartnerItem>();
            item.Clips = [Clip("PartnerChange_Go"), Clip("PartnerChange_Up"), Clip("PartnerChange_Under")];
            slot.SetActive(true);
            // The position in this list is the seat number.
            _bar.partnerItems.Add(item);
        }
    }

    public void Dispose() => _host.Dispose();

    private static AnimationClip Clip(string name) => new() { Name = name, Length = 1f };

    [Fact]
    public void Each_slot_knows_the_seat_its_partner_held_in_the_team_shown_before()
    {
        _bar.UpdatePartners([_first, _second, null]);
        // No team was shown before, so there is no previous seat, for the empty slot as well.
        Assert.All(_bar.partnerItems, slot => Assert.Equal(-1, slot.m_lastSeat));

        // Fresh records of the same partners still count as the partners that sat there.
        _bar.UpdatePartners([new PartnerMD { Index = 70002, ID = 2 }, _third, new PartnerMD { Index = 70001, ID = 1 }]);

        // 70002 came from seat 1, 70003 is new and gets -1, and 70001 came from seat 0.
        Assert.Equal([(0, 1), (1, -1), (2, 0)], _bar.partnerItems.Select(slot => (slot.m_curSeat, slot.m_lastSeat)));
    }

    [Fact]
    public void A_partner_moving_up_a_seat_plays_the_up_clip_and_one_moving_down_the_under_clip()
    {
        _bar.UpdatePartners([null, _first, _second]);
        // The second partner goes from seat 2 to 1 and the first from 1 to 2. Seat 0 is empty both
        // times and still plays Go.
        _bar.UpdatePartners([null, _second, _first]);

        foreach (var slot in _bar.partnerItems)
        {
            slot.StartSeatCD(0, 0);
        }

        Assert.Equal(["PartnerChange_Go", "PartnerChange_Up", "PartnerChange_Under"], _bar.partnerItems.Select(slot => slot.AnimationPlayer?.Current?.Clip.Name));
    }

    [Fact]
    public void Copying_from_an_empty_team_keeps_the_seats_recorded_before_and_takes_the_new_team()
    {
        var shown = new List<PartnerMD?> { _first, null, _second };
        _bar.CopyData(shown, [_third]);
        var empty = new List<PartnerMD?>();
        // The first list is the target and the second the source. An empty target has no seats to
        // record, so those of the earlier call remain: 0 and 2, the gap at seat 1 being counted
        // but not stored.
        _bar.CopyData(empty, [_second, _first]);

        Assert.Equal(new Dictionary<long, int> { [70001] = 0, [70002] = 2 }, _bar.m_LastPartnerSeat);
        Assert.Equal([_third], shown);
        Assert.Equal([_second, _first], empty);
    }
}
