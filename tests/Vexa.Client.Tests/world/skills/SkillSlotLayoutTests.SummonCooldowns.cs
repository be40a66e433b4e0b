using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>The cooldowns of the units the player owns (partners and summons, whose host is the main player) on their own slots.</summary>
public sealed partial class SkillSlotLayoutTests
{
    public static TheoryData<string, ulong, bool, bool> SummonCooldowns => new()
    {
        // The unit's kind, its host, whether the main player is known when the unit is made; whether the cooldown applies.
        { "Partner", 1, true, true },
        { "Summon", 1, true, true },
        { "Partner", 99, true, false },   // another player's partner
        { "Summon", 0, true, false },     // no host
        { "Summon", 0, false, false },    // no host, and no main player yet: still nobody's summon
    };

    [Theory]
    [MemberData(nameof(SummonCooldowns))]
    public void A_cooldown_reaches_a_units_slots_only_when_the_main_player_is_its_host(string kind, ulong host, bool mainPlayerKnown, bool applied)
    {
        PutSampleDocuments();
        if (!mainPlayerKnown)
        {
            _bed.World.M_MainPlayerCtrlBase = null;
            _bed.World.MainPlayerEnityId = 0;
        }

        var unit = SpawnWithSlots(20, kind, host);
        var slots = unit.skillDispatcher!.skillUnitController!;

        unit.m_playerData!.ActionOnCDUpdateNotice!(Record(1002, -1000, 4000));

        Assert.Equal(applied, unit.M_IsMainPlayerSummon);
        Assert.Equal(applied, slots.cdKey2CDData.ContainsKey(1002));
        Assert.Equal(applied, slots.SkillContainerDic[3].IsCD);
    }

    [Fact]
    public void A_servers_cooldown_for_the_players_partner_reaches_that_partners_slots_and_no_other_units()
    {
        LayOutSample();
        var mine = SpawnWithSlots(20, "Partner", 1);
        var theirs = SpawnWithSlots(21, "Partner", 99);

        _bed.World.HandleRPCMsg(CooldownRpc(20, Record(1002, -1000, 4000)), false);
        _bed.World.HandleRPCMsg(CooldownRpc(21, Record(1003, -1000, 4000)), false);

        var mySlots = mine.skillDispatcher!.skillUnitController!;
        Assert.Equal([1002], mySlots.cdKey2CDData.Keys);
        Assert.Equal([3], mySlots.SkillContainerDic.Values.Where(slot => slot.IsCD).Select(slot => slot.SlotID));
        Assert.InRange(mySlots.GetLeastCD(1002), 3500, 4000);
        Assert.Empty(theirs.skillDispatcher!.skillUnitController!.cdKey2CDData);
        Assert.DoesNotContain(theirs.skillDispatcher.skillUnitController.SkillContainerDic.Values, slot => slot.IsCD);
        Assert.Empty(Slots.cdKey2CDData);
        Assert.DoesNotContain(Slots.SkillContainerDic.Values, slot => slot.IsCD);
    }

    /// <summary>A unit of that kind and host, its slots laid out at 2, 3 and 7 with the sample skills 1001 to 1003.</summary>
    private NPCEntityBase SpawnWithSlots(ulong id, string kind, ulong host)
    {
        var unit = Assert.IsAssignableFrom<NPCEntityBase>(_bed.Spawn(id, kind, ("SummonHostID", host))?.M_Curr);
        var data = unit.m_playerData!;
        foreach (var (position, jobSkill, talent) in new[] { (2, 1001, 10011), (3, 1002, 10021), (7, 1003, 10031) })
        {
            data.skillPosList.Add(new SkillPos { PosID = position, JobSkillID = jobSkill });
            data.skillListMap[jobSkill] = new SingleSkillInfo { SkillDBID = jobSkill, SkillLevel = 1, TalentID = talent };
        }

        data.ActionOnAllSkillNotice!(null);
        Assert.Equal([2, 3, 7], unit.GetSkillContainerDic()!.Keys.Order());
        return unit;
    }

    private static MessageHandleData CooldownRpc(ulong entity, CDData record) => new()
    {
        isRPC = true,
        enityId = entity,
        messageCmd = (int)MsgIDEnum.CDUpdateNoticeID,
        messageName = "CDUpdateNotice",
        data = new CDUpdateNotice { CDInfo = record },
    };
}
