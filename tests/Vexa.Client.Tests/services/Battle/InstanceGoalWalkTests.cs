using ProtoMsg;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Controllers;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services.Battle;

/// <summary>
/// Auto battle in an instance with nothing in reach, on walkable ground: the warrior walks by the navigation, step by
/// step, to the spawner its goal names, and the goal counts as reached once it stands there.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class InstanceGoalWalkTests : IDisposable
{
    // The sample instance target 101 names spawner 1.
    private const int Goal = 101;
    private static readonly Vector3 GoalSpawner = new(6, 0, 8);

    private readonly WalkingGround _ground = new();
    private readonly IBusinessNeighbours? _previousNeighbours = BusinessManager.Neighbours;
    private readonly PlayerCtrlGroup _player;
    private int _frame;

    public InstanceGoalWalkTests()
    {
        _ground.Bed.Base.Config.PutSampleTables();
        _player = (PlayerCtrlGroup)_ground.Bed.MainPlayer(1, Vector3.Zero);
        _player.Hero!.Speed = 5;
        _ground.Bed.CompleteLoads();
        _player.Hero.ActionOnViewCreateFinish?.Invoke();
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 14001, SpaceType = SpaceType.SpaceDaily } };
        GameMap.SetSceneState(SceneJsonData.Parse("""
            { "SceneID": 14001, "Spawners": { "1": { "Position": { "x": 6, "y": 0, "z": 8 } }, "2": { "Position": { "x": -6, "y": 0, "z": -6 } } } }
            """u8.ToArray()), true, true);
        BusinessManager.Neighbours = VexaProject.Module.BusinessNeighbours.Instance;
        Battle.Init();
        WorldStep();
    }

    private static BattleManager Battle => BattleManager.Instance;

    public void Dispose()
    {
        Battle.Release();
        BusinessManager.Neighbours = _previousNeighbours;
        GameMap.SetSceneState(null, false, false);
        GameManager.Instance.ReleaseMap();
        GameManager.Instance.m_map = null;
        _ground.Dispose();
    }

    [Fact]
    public void With_nothing_in_reach_auto_battle_walks_the_warrior_to_its_goals_spawner_and_counts_the_goal_reached()
    {
        Receive(new InstanceDataRet { Goal = Goal });
        Battle.Start();

        var track = new List<Vector3>();
        for (int step = 0; step < 150 && Battle.arrive_instance_goalID != Goal; step++)
        {
            Step();
            track.Add(_player.GetPosition());
        }

        Assert.Equal(Goal, Battle.arrive_instance_goalID);
        var at = _player.GetPosition();
        Assert.True(Vector3.Distance(Flat(at), GoalSpawner) < 0.6f, $"the warrior stopped at {at}");
        // It walked there over many steps, none longer than a step's walk at its speed.
        Assert.True(track.Count > 30, $"arrived after {track.Count} steps");
        for (int i = 1; i < track.Count; i++)
        {
            Assert.True(Vector3.Distance(track[i], track[i - 1]) <= 5f / 30f + 0.01f, $"a jump of {Vector3.Distance(track[i], track[i - 1])} m at step {i}");
        }
        Assert.True(Vector3.Distance(Flat(track[track.Count / 2]), GoalSpawner) < GoalSpawner.Length() - 2f, "half way the warrior was no nearer");

        // The reached goal is not walked to again.
        Assert.False(Battle.IsGotoInstanceGoalID(out _));
    }

    // One fixed step of the engine (the battle service's think step and the view's path walk), then the world's step.
    private void Step()
    {
        _ground.Bed.Base.Host.Step(1f / 30f);
        WorldStep();
    }

    private void WorldStep() => _ground.Bed.World.EnterFrame(_frame++);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private static void Receive(Google.Protobuf.IMessage message)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)MsgIDEnum.InstanceDataRetID, data = message, messageName = message.Descriptor.Name });
        NetworkManager.Instance.OnMyUpdate();
    }
}
