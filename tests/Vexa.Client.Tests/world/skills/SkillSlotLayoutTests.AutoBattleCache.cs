using Vexa.Client.Services;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>The battle service's cache of the slots auto-battle tries, rebuilt from each all-skills notice.</summary>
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
}
