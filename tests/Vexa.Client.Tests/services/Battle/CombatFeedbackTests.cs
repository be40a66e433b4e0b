/*
 * Checks two kinds of feedback BattleManager gives: the numbers shown for a hit and the boss
 * panel. Number tests pass HurtData to OnHurtData and read back the DamageData of the live
 * DamageEntity objects. Panel tests show a boss, move the hero or step frames, then look at
 * ShowBossPanelEntity. AutoBattleBed builds the scene for each test, and the collection keeps
 * these tests from running beside others that share the same process-wide state.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services.Battle;

[Collection(SharedStateCollection.Name)]
public sealed class CombatFeedbackTests : IDisposable
{
    private readonly AutoBattleBed _bed = new();

    private BattleManager Battle => _bed.Battle;

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The first entry is the total and competes with nothing. In row one 70 beats 50, giving
    /// magic; in row two the elemental 10 at index 4 wins although 70 is larger. With no share
    /// above zero the answer is physical.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 120, 50, 70 }, E_HurtType.Hurt_Magic)]
    [InlineData(new long[] { 120, 50, 70, 0, 10 }, E_HurtType.Hurt_Elem3)]
    [InlineData(new long[] { 120, 50 }, E_HurtType.Hurt_Physic)]
    [InlineData(new long[] { 120, 0, 0, 0 }, E_HurtType.Hurt_Physic)]
    public void The_kind_of_a_hurt_is_its_largest_share_an_elemental_one_winning(long[] shares, E_HurtType kind) =>
        Assert.Equal(kind, BattleManager.GetHurtType(shares));

    [Fact]
    public void A_hit_shows_damage_shield_life_steal_and_thorns_in_that_order()
    {
        _bed.Enemy(21, new Vector3(3, 0, 0));
        var hurt = new HurtData { TargetID = 21, Ishit = true, ShieldValue = 30, SuckBlood = 10, ThornsBlood = 5 };
        hurt.TypeHurtList.Add([120, 50, 70]);

        Battle.OnHurtData(hurt, null, 1, 1, 0, E_StageType.None);

        // Order counts in this comparison. Life steal lands on unit 1, the other three numbers on
        // the target 21.
        Assert.Equal([(21ul, 120L, E_HurtType.Hurt_Magic), (21ul, 30L, E_HurtType.ShieldValue), (1ul, 10L, E_HurtType.SuckBlood), (21ul, 5L, E_HurtType.ThornsBlood)],
            Numbers().Select(n => (n.TargetID, n.Hurt, n.HurtType)));
    }

    [Fact]
    public void A_miss_shows_one_zero_and_a_fight_of_two_other_units_shows_nothing()
    {
        _bed.Enemy(21, new Vector3(3, 0, 0));
        var miss = new HurtData { TargetID = 21, Ishit = false };
        miss.TypeHurtList.Add([90, 90, 0]);
        Battle.OnHurtData(miss, null, 1, 1, 0, E_StageType.None);

        // With 22 in place of the hero's id 1, this hit must add no number, or Assert.Single below
        // fails.
        var others = new HurtData { TargetID = 21, Ishit = true };
        others.TypeHurtList.Add([90, 90, 0]);
        Battle.OnHurtData(others, null, 22, 22, 0, E_StageType.None);

        var number = Assert.Single(Numbers());
        Assert.Equal((0L, false), (number.Hurt, number.Ishit));
    }

    /// <summary>
    /// 1500 cm make the 15 m grid. The two rows pin a strict limit: 12.9 m is inside, exactly 13 m
    /// is already outside.
    /// </summary>
    [Theory]
    [InlineData(12.9f, true)]
    [InlineData(13f, false)]
    public void With_a_grid_of_15_m_a_boss_within_13_m_takes_the_panel_when_the_player_moves(float distance, bool shown)
    {
        ManagerBed_Scene(1500);
        var boss = _bed.Enemy(31, new Vector3(distance, 0, 0)).M_Curr as NPCEntityBase;
        Battle.DistanceSetEnemy(boss!);

        Assert.Equal(shown, ReferenceEquals(Battle.ShowBossPanelEntity, boss));
    }

    [Fact]
    public void The_panel_closes_three_seconds_after_the_last_far_move()
    {
        ManagerBed_Scene(1500);
        var boss = (NPCEntityBase)_bed.Enemy(31, new Vector3(5, 0, 0)).M_Curr!;
        Battle.DistanceSetEnemy(boss);
        _bed.Hero.SetCurrentPos(new Vector3(-20, 0, 0));
        // Rounded up to whole frames: 3 s at a step of 1/30 s would be 90, so each loop below
        // stops one frame short of closing.
        int steps = (int)MathF.Ceiling(BattleManager.BossPanelCloseSeconds / Vexa.Engine.GameTime.FixedDeltaTime);

        Battle.OnMainPlayMove();
        for (int i = 0; i < steps - 1; i++)
        {
            Battle.EnterFrame(i);
        }

        // A second far move restarts the countdown. Without the restart, the two loops together
        // would outlast it and the panel would be gone before Assert.Same.
        _bed.Hero.SetCurrentPos(new Vector3(-21, 0, 0));
        Battle.OnMainPlayMove();
        for (int i = 0; i < steps - 1; i++)
        {
            Battle.EnterFrame(i);
        }

        Assert.Same(boss, Battle.ShowBossPanelEntity);
        // Two frames bring the count since the last move to steps + 1, leaving one frame for float
        // rounding in the countdown.
        Battle.EnterFrame(0);
        Battle.EnterFrame(0);
        Assert.Null(Battle.ShowBossPanelEntity);
    }

    // The hero's view reports his place every fixed step, also while he stands, and a revive reports it once; the
    // boss may go on pacing about out there.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_hero_who_stops_out_of_range_sees_the_panel_close_three_seconds_later(bool revived, bool bossPaces)
    {
        ManagerBed_Scene(1500);
        var boss = (NPCEntityBase)_bed.Enemy(31, new Vector3(5, 0, 0)).M_Curr!;
        Battle.DistanceSetEnemy(boss);
        var far = new Vector3(-20, 0, 0);
        if (revived)
        {
            _bed.Hero.SetCurrentPos(far);
            _bed.Hero.ReliveDisplay();
        }
        else
        {
            // Two different places make the second call a real move. The loop then repeats the
            // same place, and such a report must not restart the countdown.
            _bed.Hero.SetCollY_FilterSSPData(new Vector3(-19, 0, 0), false);
            _bed.Hero.SetCollY_FilterSSPData(far, false);
        }
        int steps = (int)MathF.Ceiling(BattleManager.BossPanelCloseSeconds / Vexa.Engine.GameTime.FixedDeltaTime);

        for (int i = 0; i < steps - 1; i++)
        {
            _bed.Hero.SetCollY_FilterSSPData(far, false);
            // The boss swings between z 0 and 1, staying about 25 m from the hero, so its own
            // distance checks must not restart the countdown either.
            if (bossPaces)
            {
                boss.SetCurrentPos(new Vector3(5, 0, i % 2));
                Battle.DistanceSetEnemy(boss);
            }
            Battle.EnterFrame(i);
        }

        Assert.Same(boss, Battle.ShowBossPanelEntity);
        for (int i = 0; i < 2; i++)
        {
            _bed.Hero.SetCollY_FilterSSPData(far, false);
            Battle.EnterFrame(i);
        }
        Assert.Null(Battle.ShowBossPanelEntity);
    }

    [Fact]
    public void The_world_games_fixed_step_steps_the_battle_service_after_the_managers_step_which_does_not()
    {
        ManagerBed_Scene(1500);
        var boss = (NPCEntityBase)_bed.Enemy(31, new Vector3(5, 0, 0)).M_Curr!;
        Battle.DistanceSetEnemy(boss);
        _bed.Hero.SetCurrentPos(new Vector3(-20, 0, 0));
        Battle.OnMainPlayMove();

        // The manager's step must leave the countdown at its full value; it is read here, before
        // the world game's fixed step lowers it.
        GameManager.Instance.EnterFrame(1);
        var afterManagerStep = Battle.DelayCloseCountdown;
        new VexaWorldGame().OnFixedUpdate();

        Assert.True(Battle.IsOpenDelayCloseEnemyPanel);
        Assert.Equal(BattleManager.BossPanelCloseSeconds, afterManagerStep);
        Assert.True(Battle.DelayCloseCountdown < BattleManager.BossPanelCloseSeconds);
    }

    [Fact]
    public void The_panel_tells_its_listeners_only_when_the_unit_it_shows_changes()
    {
        var boss = (NPCEntityBase)_bed.Enemy(31, new Vector3(5, 0, 0)).M_Curr!;
        var heard = new List<ulong?>();
        Action<NPCEntityBase> listener = unit => heard.Add(unit?.EntityId);
        GlobalEvent.onEnemyInfo.AddListener(listener);
        try
        {
            // Clearing an empty panel and setting the same boss twice are silent, so five calls
            // give two notices: 31, then null.
            Battle.SetShowBossPanelEntity(null);
            Battle.SetShowBossPanelEntity(boss);
            Battle.SetShowBossPanelEntity(boss);
            Battle.SetShowBossPanelEntity(null);
            Battle.SetShowBossPanelEntity(null);
        }
        finally
        {
            // The event is static, so a listener left on it would go on hearing later tests.
            GlobalEvent.onEnemyInfo.RemoveListener(listener);
        }

        Assert.Equal([31ul, null], heard);
    }

    private static void ManagerBed_Scene(int gridCm) =>
        Vexa.Client.Tests.World.Manager.ManagerBed.Scene("{\"GridSize\": " + gridCm + "}");

    /// <summary>
    /// Evaluated lazily, so the live objects are read when the caller enumerates, after the hits.
    /// </summary>
    private static IEnumerable<DamageData> Numbers() =>
        EntityFactory.LiveObjects.OfType<DamageEntity>().Where(e => e.DamageData is not null).Select(e => e.DamageData!);
}
