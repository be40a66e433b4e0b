/*
 * Lays slots out from pairs of slot and talent instead of the skill positions alone. One theory
 * calls the slot controller's merge directly and reads the resulting list; the other tests push
 * changes through the unit's data and read the slots built from them. In both, the changes apply
 * on top of the positions, and a talent of 0 takes the slot away.
 */
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>Slots laid out from talent-slot changes in place of the skill positions.</summary>
public sealed partial class SkillSlotLayoutTests
{
    /// <summary>
    /// Changes apply in order and a slot's last one wins: in the fourth row removing the absent
    /// slot 9 does nothing, and slot 3 ends with 10021. A slot removed and then given a talent
    /// returns at the end, hence 3, 7, 2 in the last row.
    /// </summary>
    public static TheoryData<(int Slot, int Talent)[], (int Slot, int Talent)[]> TalentChanges => new()
    {
        // The positions 2, 3 and 7 stand as pairs of their own id, then each change in order.
        { [(3, 10031)], [(2, 2), (3, 10031), (7, 7)] },
        { [(3, 0)], [(2, 2), (7, 7)] },
        { [(9, 10021)], [(2, 2), (3, 3), (7, 7), (9, 10021)] },
        { [(9, 0), (3, 10011), (3, 10021)], [(2, 2), (3, 10021), (7, 7)] },
        { [(2, 0), (2, 10011)], [(3, 3), (7, 7), (2, 10011)] },
    };

    [Theory]
    [MemberData(nameof(TalentChanges))]
    public void Talent_changes_replace_remove_or_append_slots_of_the_position_layout((int Slot, int Talent)[] changes, (int Slot, int Talent)[] layout)
    {
        LayOutSample();
        // The leftover pair 99 must be gone afterwards, which shows that the list is rebuilt and
        // not added to.
        var current = new List<TalentAndSlot> { new() { SlotID = 99, TalentID = 99 } };

        Slots.RefreshCurTalentSlots(Pairs(changes), current);

        Assert.Equal(layout, current.Select(pair => (pair.SlotID, pair.TalentID)));
    }

    [Fact]
    public void A_talent_change_lays_its_slot_out_from_the_talent_and_ending_it_brings_the_positions_back()
    {
        LayOutSample();
        _refreshes = 0;

        // Slots 2 and 7 are removed because their position pairs name no talent row and would only
        // log warnings. Talent 10031 belongs to skill 1003, so slot 3 changes from 1002 to 1003.
        Data.UpdateChangeSlots(true, Pairs([(2, 0), (7, 0), (3, 10031)]));

        Assert.Equal(1, _refreshes);
        var slot = Assert.Single(Slots.SkillContainerDic).Value;
        Assert.Equal((3, 1003, true, true, 1003, 1), (slot.SlotID, slot.CurSkillId, slot.IsPadding, slot.isChangeSkillSlot, slot.singleSkillInfo!.SkillDBID, slot.CurShowSkillInfo!.skillLevel));

        Data.UpdateChangeSlots(false, null);

        Assert.Equal(2, _refreshes);
        Assert.Equal([(2, 1001, false), (3, 1002, false), (7, 1003, false)],
            Slots.SkillContainerDic.Values.OrderBy(s => s.SlotID).Select(s => (s.SlotID, s.CurSkillId, s.isChangeSkillSlot)));
    }

    [Fact]
    public void A_talent_slot_without_a_talent_row_is_logged_and_the_others_are_laid_out()
    {
        LayOutSample();

        // Only slot 3 is changed, so 2 and 7 keep the pairs (2, 2) and (7, 7), whose talents have
        // no row.
        Data.UpdateChangeSlots(true, Pairs([(3, 10021)]));

        Assert.Equal([3], Slots.SkillContainerDic.Keys);
        Assert.Contains(_bed.Warnings, line => line.Contains("创建技能位 [2] , 天赋TalentID: 2 异常", StringComparison.Ordinal));
        Assert.Contains(_bed.Warnings, line => line.Contains("创建技能位 [7] , 天赋TalentID: 7 异常", StringComparison.Ordinal));
    }

    [Fact]
    public void An_all_skills_notice_while_a_talent_change_holds_lays_the_talent_slots_out()
    {
        PutSampleDocuments();
        // The change comes before any skill notice, so the notice must honour it: slot 2 stays
        // away and slot 3 shows 1003, although the notice puts 1002 there.
        Data.UpdateChangeSlots(true, Pairs([(2, 0), (3, 10031)]));

        Receive(Notice((2, 1001, 10011), (3, 1002, 10021)));

        Assert.Equal([(3, 1003)], Slots.SkillContainerDic.Values.Select(s => (s.SlotID, s.CurSkillId)));
    }

    private static List<TalentAndSlot> Pairs((int Slot, int Talent)[] pairs) =>
        pairs.Select(pair => new TalentAndSlot { SlotID = pair.Slot, TalentID = pair.Talent }).ToList();
}
