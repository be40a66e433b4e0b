/*
 * Drives the shared BattleManager over a ManagerBed and records the values it announces under
 * AUTOBATTLEKEY. As the manager outlives a test, it is released both before and after each one.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;

namespace Vexa.Client.Tests.Services;

public sealed class AutoBattleStateTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly List<object?> _states = [];
    private readonly Action<string, object?> _listener;

    public AutoBattleStateTests()
    {
        // Comes before the listener is added, so that nothing the reset announces ends up in the
        // recorded states.
        BattleManager.Instance.ReleaseGame();
        _listener = (name, value) =>
        {
            if (name == BattleManager.AUTOBATTLEKEY)
            {
                _states.Add(value);
            }
        };
        GlobalEvent.AutoBattleEvent.AddListener(_listener);
    }

    public void Dispose()
    {
        GlobalEvent.AutoBattleEvent.RemoveListener(_listener);
        BattleManager.Instance.ReleaseGame();
        _bed.Dispose();
    }

    [Fact]
    public void Switching_while_forbidden_changes_nothing_and_a_start_there_runs_once_the_map_allows_it()
    {
        var battle = BattleManager.Instance;
        battle.SetForbid(true);
        battle.SwitchAutoBattle();
        Assert.False(battle.IsOpenAutoBattle);

        battle.Start();
        Assert.True(battle.IsOpenAutoBattle && battle.IsForbid && !battle.IsAutoBattling);
        battle.SetForbid(false);
        Assert.True(battle.IsAutoBattling);

        battle.SwitchAutoBattle();
        Assert.False(battle.IsOpenAutoBattle);
        // Forbidding gives 4, the refused switch adds nothing, the start gives 5 (4 and 1
        // together), lifting the forbid leaves 1, and the last switch gives 0.
        Assert.Equal<object?>([4, 5, 1, 0], _states);
    }

    [Fact]
    public void A_stop_keeps_the_maps_forbid_and_announces_itself_even_without_a_change()
    {
        var battle = BattleManager.Instance;
        battle.SetForbid(true);
        battle.Stop();
        battle.Stop();

        Assert.True(battle.IsForbid);
        // One value from the forbid and one from each stop, though neither stop changes the state.
        Assert.Equal<object?>([4, 4, 4], _states);
    }

    [Fact]
    public void Switching_the_target_walks_the_search_targets_and_keeps_a_single_one()
    {
        var battle = BattleManager.Instance;
        // With no enemy spawned there is nothing to switch to, and the call says so.
        Assert.False(battle.SwitchCurSearchTarget());

        _bed.Spawn(21, "Monster", ("Position", Vector3.Zero));
        battle.Switch2TargetEnemy(21);
        Assert.True(battle.SwitchCurSearchTarget());
        Assert.Equal(21ul, battle.CurAtkEntityId);

        _bed.Spawn(22, "Monster", ("Position", Vector3.One));
        battle.Switch2TargetEnemy(22);
        // With 22 as the target, the first switch goes to 21 and the next returns to 22.
        Assert.True(battle.SwitchCurSearchTarget());
        Assert.Equal(21ul, battle.CurAtkEntityId);
        Assert.True(battle.SwitchCurSearchTarget());
        Assert.Equal(22ul, battle.CurAtkEntityId);
    }
}
