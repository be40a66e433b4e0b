using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>
/// The battle service's cache of the slots auto-battle tries, rebuilt from each all-skills notice and, once the main
/// player's role is created, from every rebuild of the hero's slots.
/// </summary>
public sealed partial class SkillSlotLayoutTests
{
    [Fact]
    public void A_notice_while_auto_battle_is_on_caches_the_heros_slots_in_the_order_auto_battle_tries_them()
    {
        var battle = BattleManager.Instance;
        battle.Start();
        PutSampleDocuments();

        Receive(Notice((2, 1001, 10011), (3, 1002, 10021), (7, 1003, 10031)));

        // Positions 4, 5 and 6 hold no slot and are skipped.
        Assert.Equal([7, 3, 2], battle.cacheSkillPosContainers.Select(slot => slot.SlotID));
        Assert.All(battle.cacheSkillPosContainers, slot => Assert.Same(Slots.SkillContainerDic[slot.SlotID], slot));

        Receive(Notice((3, 1002, 10021)));
        Assert.Equal([3], battle.cacheSkillPosContainers.Select(slot => slot.SlotID));
    }

    [Fact]
    public void A_notice_while_auto_battle_is_off_leaves_the_cache_until_auto_battle_starts()
    {
        var battle = BattleManager.Instance;
        PutSampleDocuments();

        Receive(Notice((2, 1001, 10011), (7, 1003, 10031)));
        Assert.Empty(battle.cacheSkillPosContainers);

        battle.Start();
        Assert.Equal([7, 2], battle.cacheSkillPosContainers.Select(slot => slot.SlotID));

        battle.ReleaseGame();
        Assert.Empty(battle.cacheSkillPosContainers);
    }

    [Fact]
    public void After_role_creation_the_cache_follows_the_heros_slots_when_their_documents_arrive_after_the_notice()
    {
        var battle = StartAfterRoleCreation();
        foreach (int id in new[] { 1001, 1003 })
        {
            _bed.Base.Config.Loader.Add(Address(id), new TextAsset(Address(id), File.ReadAllBytes(SampleDocument(id))));
        }

        Receive(Notice((2, 1001, 10011), (7, 1003, 10031)));
        Assert.Empty(battle.cacheSkillPosContainers);

        _bed.CompleteLoads();

        Assert.Equal([7, 2], battle.cacheSkillPosContainers.Select(slot => slot.SlotID));
        Assert.All(battle.cacheSkillPosContainers, slot => Assert.Same(Slots.SkillContainerDic[slot.SlotID], slot));
    }

    [Fact]
    public void A_second_role_creation_leaves_one_subscription_so_each_rebuild_of_the_heros_slots_refreshes_the_cache_once()
    {
        PutSampleDocuments();
        var battle = StartAfterRoleCreation();

        GlobalEvent.OnRoleCreateComplete.Invoke(1ul);

        Assert.Single(Slots.ActionOnRefreshAllSkill!.GetInvocationList(), listener => ReferenceEquals(listener.Target, battle));
        Receive(Notice((3, 1002, 10021), (7, 1003, 10031)));
        Assert.Equal([7, 3], battle.cacheSkillPosContainers.Select(slot => slot.SlotID));

        // A talent change lays the slots out again without a notice: slot 7 goes, slot 2 comes.
        _player.Hero!.m_playerData!.UpdateChangeSlots(true, [new TalentAndSlot { SlotID = 3, TalentID = 10021 }, new TalentAndSlot { SlotID = 7, TalentID = 0 }, new TalentAndSlot { SlotID = 2, TalentID = 10011 }]);

        Assert.Equal([3, 2], battle.cacheSkillPosContainers.Select(slot => slot.SlotID));
    }

    [Fact]
    public void After_the_service_is_released_a_rebuild_of_the_heros_slots_no_longer_touches_the_cache()
    {
        PutSampleDocuments();
        var battle = StartAfterRoleCreation();
        Receive(Notice((2, 1001, 10011), (3, 1002, 10021)));
        Assert.Equal([3, 2], battle.cacheSkillPosContainers.Select(slot => slot.SlotID));

        battle.Release();
        // Switched on again without a rebuild of its own: only a leftover subscription could fill the cache now.
        battle.UpdateBateState(AutoBattleState.Open, setState: true, forceSetState: false, saveCache: false);
        GlobalEvent.OnRoleCreateComplete.Invoke(1ul);
        Slots.CreateSkillUnits();

        Assert.Equal(2, Slots.SkillContainerDic.Count);
        Assert.Empty(battle.cacheSkillPosContainers);
    }

    /// <summary>Auto-battle switched on, then the main player's role created, as the world announces it once the hero is in.</summary>
    private static BattleManager StartAfterRoleCreation()
    {
        var battle = BattleManager.Instance;
        battle.Start();
        GlobalEvent.OnRoleCreateComplete.Invoke(1ul);
        return battle;
    }
}
