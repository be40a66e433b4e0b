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
        for (int i = 0; i < 4; i++)
        {
            Assert.True(battle.SwitchCurSearchTarget());
            visited.Add(battle.CurAtkEntityId);
        }

        Assert.Equal([21ul, 22ul, 23ul], visited.Take(3));
        Assert.NotEqual(23ul, visited[3]);
    }

    [Fact]
    public void Without_enemies_switching_finds_no_target_and_a_single_enemy_stays_chosen()
    {
        var battle = _bed.Battle;
        Assert.False(battle.SwitchCurSearchTarget());

        _bed.Enemy(21, new Vector3(3, 0, 0));
        Assert.True(battle.SwitchCurSearchTarget());
        Assert.True(battle.SwitchCurSearchTarget());
        Assert.Equal(21ul, battle.CurAtkEntityId);
    }

    [Fact]
    public void Targeting_a_unit_puts_it_first_and_targeting_it_again_changes_nothing()
    {
        _bed.Enemy(21, new Vector3(3, 0, 0));
        _bed.Enemy(22, new Vector3(6, 0, 0));
        var battle = _bed.Battle;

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
        battle.SetCurAtkEntityID(21);

        battle.Switch2TargetEnemy(0);

        Assert.Equal(21ul, battle.CurAtkEntityId);
        Assert.Empty(battle.SearchTargets);
    }

    [Theory]
    [InlineData(true, true, 3, 0)]   // two robots go by distance alone, whatever their Monster rows
    [InlineData(false, true, 0, 1)]  // a robot comes before any other unit, however far
    [InlineData(false, false, 3, 1)] // between monsters of other configurations the higher type comes first
    public void The_switch_order_puts_robots_first_and_orders_them_by_distance(bool nearIsRobot, bool farIsRobot, int farMonType, int nearFirst)
    {
        var near = new SearchTargetKey(nearIsRobot, false, 0, 4, 21);
        var far = new SearchTargetKey(farIsRobot, farMonType > 0, farMonType, 9, 22);

        Assert.Equal(nearFirst == 0 ? -1 : 1, Math.Sign(near.CompareTo(far)));
    }
}
