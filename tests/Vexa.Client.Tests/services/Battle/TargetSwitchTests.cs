/*
 * Checks how the battle service picks and orders enemies. SwitchCurSearchTarget steps through
 * those in reach, Switch2TargetEnemy puts a chosen one at the head of SearchTargets, and
 * SortSearchTargets orders a list by the rules of SearchTargetKey. Scene tests place units along
 * the x axis from a hero at the origin, so x is also the distance. The key tests build
 * SearchTargetKey values by hand and need no units.
 */
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services.Battle;

[Collection(SharedStateCollection.Name)]
public sealed class TargetSwitchTests : IDisposable
{
    private readonly AutoBattleBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Switching_walks_every_enemy_within_20_m_nearest_first_and_starts_afresh_without_repeating_the_previous()
    {
        _bed.Enemy(21, new Vector3(3, 0, 0));
        _bed.Enemy(22, new Vector3(6, 0, 0));
        _bed.Enemy(23, new Vector3(9, 0, 0));
        _bed.Enemy(24, new Vector3(25, 0, 0));
        var battle = _bed.Battle;

        var visited = new List<ulong>();
        // Three enemies are in reach, the one at 25 m is not, so the fourth switch has to begin a
        // new round.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(battle.SwitchCurSearchTarget());
            visited.Add(battle.CurAtkEntityId);
        }

        Assert.Equal([21ul, 22ul, 23ul], visited.Take(3));
        // The new round may begin with either other enemy; it just must not pick 23 twice in a
        // row.
        Assert.NotEqual(23ul, visited[3]);
    }

    [Fact]
    public void Without_enemies_switching_finds_no_target_and_a_single_enemy_stays_chosen()
    {
        var battle = _bed.Battle;
        Assert.False(battle.SwitchCurSearchTarget());

        _bed.Enemy(21, new Vector3(3, 0, 0));
        Assert.True(battle.SwitchCurSearchTarget());
        // A lone enemy is the exception to not repeating the previous one: the switch still
        // succeeds and keeps 21.
        Assert.True(battle.SwitchCurSearchTarget());
        Assert.Equal(21ul, battle.CurAtkEntityId);
    }

    [Fact]
    public void Targeting_a_unit_puts_it_first_and_targeting_it_again_changes_nothing()
    {
        _bed.Enemy(21, new Vector3(3, 0, 0));
        _bed.Enemy(22, new Vector3(6, 0, 0));
        var battle = _bed.Battle;

        // Unit 22 is the farther one, so its place at the head comes from the choice and not from
        // distance.
        battle.Switch2TargetEnemy(22);
        Assert.Equal(22ul, battle.CurAtkEntityId);
        battle.Switch2TargetEnemy(22);
        Assert.Equal([22ul, 21ul], battle.SearchTargets.Select(t => t.EntityID));
    }

    [Fact]
    public void Targeting_the_id_the_empty_list_already_answers_changes_nothing()
    {
        _bed.Enemy(21, new Vector3(3, 0, 0));
        _bed.Enemy(22, new Vector3(6, 0, 0));
        var battle = _bed.Battle;
        // Sets the current target without filling SearchTargets. The list stays empty and answers
        // 0, so asking for 0 counts as already targeted and leaves 21 alone.
        battle.SetCurAtkEntityID(21);

        battle.Switch2TargetEnemy(0);

        Assert.Equal(21ul, battle.CurAtkEntityId);
        Assert.Empty(battle.SearchTargets);
    }

    [Theory]
    [InlineData(true, true, 3, 1, 2, 0)]   // two robots go by distance alone, whatever their Monster rows
    [InlineData(false, true, 0, 1, 2, 1)]  // a robot comes before any other unit of another configuration, however far
    [InlineData(true, false, 3, 1, 1, 0)]  // a robot and a monster of one configuration go by distance
    [InlineData(false, false, 3, 1, 2, 1)] // between monsters of other configurations the higher type comes first
    public void The_switch_order_puts_robots_first_and_orders_them_by_distance(bool nearIsRobot, bool farIsRobot, int farMonType, long nearConfig,
        long farConfig, int nearFirst)
    {
        // The near key has no Monster row and distance value 4, the far one 9. The last number of
        // a row names the winner, 0 for near and 1 for far: in row two the robot wins from farther
        // away.
        var near = new SearchTargetKey(nearIsRobot, nearConfig, false, 0, 4, 21);
        var far = new SearchTargetKey(farIsRobot, farConfig, farMonType > 0, farMonType, 9, 22);

        // Only the sign of a comparison has meaning, so its size is stripped before the check.
        Assert.Equal(nearFirst == 0 ? -1 : 1, Math.Sign(near.CompareTo(far)));
    }

    [Theory]
    [InlineData(true, 2, true, 2)]   // other configurations of one monster type
    [InlineData(false, 0, false, 0)] // neither has a Monster row
    public void Units_the_order_calls_equal_stay_equal_however_far_apart(bool nearHasRow, int nearType, bool farHasRow, int farType)
    {
        var near = new SearchTargetKey(false, 1, nearHasRow, nearType, 1, 21);
        var far = new SearchTargetKey(false, 2, farHasRow, farType, 400, 22);

        // Checked in both directions, since a sort needs equality to be symmetric; distances of 1
        // and 400 must not break the tie.
        Assert.Equal(0, near.CompareTo(far));
        Assert.Equal(0, far.CompareTo(near));
        // The dictionary is empty, so neither id has a key, and such entries compare as equal too.
        Assert.Equal(0, SearchTargetKey.Compare(new SearchEnemyTarget(22, true), new SearchEnemyTarget(21, true), new Dictionary<ulong, SearchTargetKey>()));
    }

    [Fact]
    public void Each_comparison_logs_the_rule_that_decided_it()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        var robot = new SearchTargetKey(true, 1, true, 2, 4, 21);
        var robot2 = new SearchTargetKey(true, 2, true, 2, 9, 22);
        var typed = new SearchTargetKey(false, 3, true, 2, 4, 23);
        var typed2 = new SearchTargetKey(false, 4, true, 5, 9, 24);
        var bare = new SearchTargetKey(false, 6, false, 0, 1, 25);

        // The results are ignored; each pair is chosen to end in another rule. Two robots log
        // their distances, two typed monsters their types 2 and 5, and the key without a row logs
        // an error with its configuration 6.
        robot.CompareTo(robot2);
        typed.CompareTo(typed2);
        bare.CompareTo(typed);

        Assert.Contains(log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.EndsWith("[Switch-Search] SortWithDistance disA: 4 , disB: 9", StringComparison.Ordinal));
        Assert.Contains(log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.EndsWith("[Switch-Search] ComparaWithRule A type: 2 , B type: 5", StringComparison.Ordinal));
        Assert.Contains(log.TextsAt(Vexa.Engine.LogLevel.Error), line => line.EndsWith("[Switch-Search] ComparaWithRule  ConfigIndex: 6 缺少 配置!!!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sort_drops_empty_entries_and_empties_the_list_when_a_unit_has_vanished()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        _bed.Enemy(21, new Vector3(3, 0, 0));
        _bed.Enemy(22, new Vector3(1, 0, 0));
        var list = new List<SearchEnemyTarget> { new(21, true), new(0, false), new(22, false) };

        // The entry with id 0 is removed with a warning; the rest go by distance, 22 at 1 m before
        // 21 at 3 m.
        _bed.Battle.SortSearchTargets(list);

        Assert.Equal([22UL, 21UL], list.Select(entry => entry.EntityID));
        Assert.Contains(log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.EndsWith("[Switch-Search] SortSearchTargets remove : 0__: False", StringComparison.Ordinal));

        // No unit 77 exists, so the sort fails. The failure is logged, not thrown, and the whole
        // list is emptied, including 22, which is still there.
        var vanished = new List<SearchEnemyTarget> { new(22, false), new(77, false) };
        _bed.Battle.SortSearchTargets(vanished);

        Assert.Empty(vanished);
        Assert.Contains(log.TextsAt(Vexa.Engine.LogLevel.Error), line => line.Contains("[Switch-Search] SortSearchTargets sort 报错: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_unit_showing_its_death_is_no_auto_battle_enemy()
    {
        _bed.Slot(2, 5000);
        var enemy = _bed.Enemy(21, new Vector3(3, 0, 0));
        // Proves the unit valid first, so the later refusals can only come from the alive flag;
        // the unit itself stays in the scene.
        Assert.True(_bed.Battle.IsValidEnemyEntity(21));

        enemy.M_Curr!.M_IsAlive = false;

        Assert.False(_bed.Battle.IsValidEnemyEntity(21));
        Assert.False(_bed.Battle.SearchEnemy());
    }
}
