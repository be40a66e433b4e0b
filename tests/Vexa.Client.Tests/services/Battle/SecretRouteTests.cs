/*
 * Feeds server messages to the battle service and asks where auto battle would walk next: along
 * the secret route, to an instance goal or to a monster point. The constructor installs a secret
 * map and SecretScene, which supplies the positions; Receive delivers a message; the tests then
 * read an IsGoto method or run GotoTargetPos. Map, neighbours and battle service outlive a test,
 * so Dispose puts the first two back, and tests that count visited points clear that record first.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services.Battle;

/// <summary>Where auto battle's secret route goes, stage by stage, over a secret map with a buff mine and a boss spawn.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SecretRouteTests : IDisposable
{
    /// <summary>
    /// SecretScene returns this only for the buff mine's id, so reaching it shows that the route
    /// asked for that mine.
    /// </summary>
    private static readonly Vector3 Buff = new(4, 0, 0);
    /// <summary>
    /// The position of the single spawn of monster type 3 in SecretScene; the other two are of type
    /// 1.
    /// </summary>
    private static readonly Vector3 Boss = new(0, 0, 8);

    // The sample instance target 101 names spawner 1; target 102 names spawner 3, which the scene lacks.
    private const int GoalSpawnerId = 1;
    private static readonly Vector3 GoalSpawner = new(5, 0, 5);

    private readonly AutoBattleBed _bed = new();
    /// <summary>
    /// Initializers run in textual order, so this is the map in place once the bed is built.
    /// Dispose restores it before the bed itself goes.
    /// </summary>
    private readonly GameMap? _previousMap = GameManager.Instance.m_map;
    private readonly IBusinessNeighbours? _previousNeighbours = BusinessManager.Neighbours;

    public SecretRouteTests()
    {
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 12001, SpaceType = SpaceType.SpaceSercet } };
        BusinessManager.Neighbours = new SecretScene();
    }

    public void Dispose()
    {
        BusinessManager.Neighbours = _previousNeighbours;
        // The test's map made its logics, which listen until it is released.
        GameManager.Instance.ReleaseMap();
        // Set only after the release: the other way round, ReleaseMap would run with the previous
        // map in place of the test's.
        GameManager.Instance.m_map = _previousMap;
        _bed.Dispose();
    }

    /// <summary>Stage message (null: none), whether the boss's end result came, and where the route goes.</summary>
    public static TheoryData<int?, bool, bool, Vector3> Stages => new()
    {
        { null, false, true, Vector3.Zero },
        { 0, false, true, Buff },
        { 2, false, true, Boss },
        { 2, true, true, new Vector3(1, 0, 3) },
        { 3, false, true, Vector3.Zero },
        { 7, false, false, Vector3.Zero },
        { -1, false, true, Vector3.Zero },
    };

    /// <summary>
    /// A zero point alone says little. With no stage, 3 or -1 the route is found and its point is
    /// zero; with 7 no route is found and the out value is zero too. Hence both the result and the
    /// point are checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void The_route_goes_by_the_stage_the_server_names(int? stage, bool bossDead, bool found, Vector3 point)
    {
        // Without a stage nothing is sent, which leaves the route as it stands before the server
        // has named one.
        if (stage is { } value)
        {
            Receive(MsgIDEnum.PersonSecretLevelDataRetID, new PersonSecretLevelDataRet { Stage = value });
        }

        if (bossDead)
        {
            // The boss dies at (1, 0, 1) and the row expects (1, 0, 3), so the route aims 2 m
            // farther along z than the message says.
            Receive(MsgIDEnum.GameEndPersonSecretRetID, new GameEndPersonSecretRet { BossDeadPos = new ProtoMsg.Vector3 { X = 1, Y = 0, Z = 1 } });
        }

        Assert.Equal(found, _bed.Battle.IsGotoSecretAreaPoint(out var to));
        Assert.Equal(point, to);
    }


    /// <summary>Stage message (null: none) and whether auto battle, finding no enemy 3 m from its anchor, walks back to it.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(-1, false)]
    [InlineData(3, false)]
    [InlineData(7, true)]
    public void Before_the_route_begins_and_while_it_stands_still_auto_battle_does_not_walk_back_to_its_anchor(int? stage, bool walksBack)
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        if (stage is { } value)
        {
            Receive(MsgIDEnum.PersonSecretLevelDataRetID, new PersonSecretLevelDataRet { Stage = value });
        }

        // Start records the anchor where the hero stands, the origin, so it has to come before the
        // move to 3 m away.
        Battle.Start();
        _bed.Hero.SetCurrentPos(new Vector3(3, 0, 0));
        // The walk back is seen only through its log line, so logging must be on during the call.
        // The switch is static, hence the finally that turns it off.
        SGF.Debuger.EnableLog = true;
        try
        {
            Battle.GotoTargetPos();
        }
        finally
        {
            SGF.Debuger.EnableLog = false;
        }

        // This text must match the service's log line, including the anchor's coordinates. Only
        // the stage 7 row expects it, so that row catches a changed wording.
        Assert.Equal(walksBack, log.Lines.Any(line => line.Text.Contains("[FindPath] GotoRecordStartPos : goto ---> <0, 0, 0>", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_end_result_without_a_death_point_leaves_auto_battle_to_its_other_targets()
    {
        Receive(MsgIDEnum.PersonSecretLevelDataRetID, new PersonSecretLevelDataRet { Stage = 2 });
        // BossDeadPos is left null. The end result still raises the level from 2 to 3, but where a
        // stage 3 from the server yields a found zero point, this yields no route, which frees
        // auto battle for other targets.
        Receive(MsgIDEnum.GameEndPersonSecretRetID, new GameEndPersonSecretRet());

        Assert.Equal(3, Battle.GetCurPersonSecretLevel());
        Assert.False(Battle.IsGotoSecretAreaPoint(out var to));
        Assert.Equal(Vector3.Zero, to);
    }

    [Fact]
    public void The_walk_to_the_boss_death_point_ends_the_route_until_a_new_entry()
    {
        Receive(MsgIDEnum.PersonSecretLevelDataRetID, new PersonSecretLevelDataRet { Stage = 2 });
        Receive(MsgIDEnum.GameEndPersonSecretRetID, new GameEndPersonSecretRet { BossDeadPos = new ProtoMsg.Vector3 { X = 1, Y = 0, Z = 1 } });
        Battle.Start();

        // The bed's scene has no navigation: the walk to the death point ends at once, which ends the route all the same.
        Battle.GotoTargetPos();

        // Level -1 marks the route as ended. It still answers true with a zero point, as in the -1
        // row of Stages, so auto battle stays put instead of turning to other targets.
        Assert.Equal(-1, Battle.GetCurPersonSecretLevel());
        Assert.True(Battle.IsGotoSecretAreaPoint(out var still));
        Assert.Equal(Vector3.Zero, still);

        // The entry message comes first, since it reopens the ended route; the stage 0 sent after
        // it then counts.
        Receive(MsgIDEnum.EnterPersonSercetRetID, new EnterPersonSercetRet());
        Receive(MsgIDEnum.PersonSecretLevelDataRetID, new PersonSecretLevelDataRet { Stage = 0 });

        Assert.Equal(0, Battle.GetCurPersonSecretLevel());
    }

    [Fact]
    public void Outside_a_secret_map_there_is_no_route()
    {
        // On the secret map the route is found even before any stage message, so the false below
        // comes from the plain map alone.
        GameManager.Instance.ReleaseMap();
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 10001, SpaceType = SpaceType.SpaceScene } };

        Assert.False(_bed.Battle.IsGotoSecretAreaPoint(out _));
    }

    [Fact]
    public void The_cached_monster_points_of_a_secret_map_leave_its_boss_spawn_out()
    {
        // Fills the cache that FindMonsterPoints reads. Of SecretScene's three spawns the one of
        // type 3 is dropped, leaving two.
        _bed.Battle.RefreshSercetPoints();

        var points = _bed.Battle.FindMonsterPoints()!;
        Assert.Equal(2, points.Count);
        Assert.DoesNotContain(points, point => point.Point == Boss);
    }

    [Fact]
    public void With_no_enemy_in_reach_auto_battle_in_an_instance_walks_to_the_spawner_its_goal_names()
    {
        InDailyInstance();
        // Goal 101 leads to spawner 1, and SecretScene places that spawner at (5, 0, 5).
        Receive(MsgIDEnum.InstanceDataRetID, new InstanceDataRet { Goal = 101 });
        Assert.True(Battle.IsGotoInstanceGoalID(out var spawner));
        Assert.Equal(GoalSpawner, spawner);
        Battle.Start();

        Battle.GotoTargetPos();

        // The bed's scene has no navigation, so the walk ends at once, unreached: the goal stays ahead.
        Assert.Equal(0, Battle.arrive_instance_goalID);
        Assert.True(Battle.IsGotoInstanceGoalID(out _));
    }

    [Theory]
    [InlineData(0, true)]       // no goal
    [InlineData(102, true)]     // a goal whose spawner the scene lacks
    [InlineData(4242, true)]    // a goal without a target row
    [InlineData(101, false)]    // a plain scene
    public void Auto_battle_heads_for_no_goal_it_cannot_place(int goal, bool inInstance)
    {
        if (inInstance)
        {
            InDailyInstance();
        }
        else
        {
            // Goal 101 can be placed in an instance, so in this row only the map's space type can
            // turn it down.
            GameManager.Instance.ReleaseMap();
            GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 10001, SpaceType = SpaceType.SpaceScene } };
        }

        Receive(MsgIDEnum.InstanceDataRetID, new InstanceDataRet { Goal = goal });

        Assert.False(Battle.IsGotoInstanceGoalID(out _));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Releasing_the_joystick_while_auto_battling_in_a_secret_map_marks_the_monster_points_within_10_m(bool secret, int visited)
    {
        // The hero stands at the origin; the points at 2 m and 6 m lie within reach, the boss spawn is no monster point.
        // The service lives for the process, so the visited set starts empty as after a map change.
        Battle.ClearAutoBattleRecord();
        // Must run while the secret map is still current, because the points cached here are the
        // ones the joystick event checks.
        Battle.RefreshSercetPoints();
        if (!secret)
        {
            // The same map id, so the cached points stay, but not a secret instance.
            GameManager.Instance.ReleaseMap();
            GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 12001, SpaceType = SpaceType.SpaceScene } };
        }

        Battle.Start();
        GameManager.Instance.TriggerEvent("AnalogStick_Up", null);

        // The boss spawn is 8 m away, also within reach, so counting it would give 3.
        Assert.Equal(visited, Battle.arriveMonsterRecord.Count);
    }

    [Fact]
    public void The_visited_monster_points_are_forgotten_at_the_map_change_not_at_its_preload_notice()
    {
        Battle.ClearAutoBattleRecord();
        Battle.RefreshSercetPoints();
        Battle.Start();
        GameManager.Instance.TriggerEvent("AnalogStick_Up", null);

        // Both messages carry the same map id, so it is the event's name that decides: the notice
        // keeps the record, the change empties it.
        GlobalEvent.AutoBattleEvent.Invoke("MapPreloadNotice", new MapPreloadNotice { MapID = 12001 });
        Assert.Equal(2, Battle.arriveMonsterRecord.Count);

        GlobalEvent.AutoBattleEvent.Invoke("MapChangeRet", new MapChangeRet { MapID = 12001 });
        Assert.Empty(Battle.arriveMonsterRecord);
    }

    [Fact]
    public void Once_every_monster_point_was_visited_the_route_names_none_and_starts_again()
    {
        Battle.ClearAutoBattleRecord();
        Battle.RefreshSercetPoints();
        Battle.Start();
        GameManager.Instance.TriggerEvent("AnalogStick_Up", null);
        Assert.Equal(2, Battle.arriveMonsterRecord.Count);

        // With both points visited the call finds none and clears the record as a side effect, so
        // the next round can name them again.
        Assert.False(Battle.IsGotoMonsterPoint(out _));

        Assert.Empty(Battle.arriveMonsterRecord);
    }

    [Fact]
    public void The_arrival_of_instance_data_makes_a_rethink_due()
    {
        Battle.Start();
        // One step uses up the rethink that Start made due. Without it the flag would already be
        // set and the last check would prove nothing.
        _bed.Steps(1);
        Assert.False(Battle.AutoSkillsDirty);

        Receive(MsgIDEnum.InstanceDataRetID, new InstanceDataRet { Goal = 101 });

        Assert.True(Battle.AutoSkillsDirty);
    }

    private BattleManager Battle => _bed.Battle;

    /// <summary>
    /// Swaps the secret map for a daily instance, releasing the old one first so that its logics
    /// stop listening.
    /// </summary>
    private static void InDailyInstance()
    {
        GameManager.Instance.ReleaseMap();
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 14001, SpaceType = SpaceType.SpaceDaily } };
    }

    /// <summary>
    /// Unlocks the queue, adds the message and pumps it once, so the handlers have run when this
    /// returns and callers can check the outcome at once. The command id is passed apart from the
    /// message and has to fit its type, since nothing here compares them.
    /// </summary>
    private static void Receive(MsgIDEnum command, Google.Protobuf.IMessage message)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)command, data = message, messageName = message.Descriptor.Name });
        NetworkManager.Instance.OnMyUpdate();
    }

    /// <summary>
    /// Answers with fixed positions for the few questions the routes ask. The remaining members are
    /// inert, and their callbacks are never invoked, so code that waits for one of them would not
    /// go on.
    /// </summary>
    private sealed class SecretScene : IBusinessNeighbours
    {
        public IReadOnlyList<(int MonsterType, Vector3 Position)> RandomMonsters() => [(1, new Vector3(2, 0, 0)), (3, Boss), (1, new Vector3(6, 0, 0))];

        public bool HasAreas() => true;

        /// <summary>
        /// Any area type gets the origin, which equals the default out value, so tests need the
        /// bool to tell an area from no route.
        /// </summary>
        public Vector3? FirstArea(int areaType) => Vector3.Zero;

        public Vector3? FirstMine(int mineId) => mineId == BusinessManager.SecretBuffMineId ? Buff : null;

        public bool HasSpawners() => true;

        /// <summary>
        /// Knows spawner 1 alone. Goal 102 names spawner 3, gets null here and therefore cannot be
        /// placed.
        /// </summary>
        public Vector3? Spawner(int spawnerId) => spawnerId == GoalSpawnerId ? GoalSpawner : null;

        public IReadOnlyList<int> GetAllRingTaskIDs() => [];

        public bool IsGetRingTaskExRew() => false;

        public bool InEctype() => false;

        public object? EctypeTargetData() => null;

        public bool HasNotice(string key) => false;

        public void SaveNotice(string key)
        {
        }

        public bool HasCostNotice() => false;

        public void SaveCostNotice()
        {
        }

        public void OpenCostWidget(int costId, Action? confirm, Action? cancel)
        {
        }

        public void FindNpcPath(int mapId, int npcId, float range, Action<bool>? done)
        {
        }

        public void FindPosition(int mapId, Vector3 position, float range, Action<bool>? done, bool changePath, bool keepWhenForbidden)
        {
        }

        public void ShowLoading(float seconds, Action? done)
        {
        }

        public SceneObject? ShowModel(int avatarId, Vector3 localPosition, string defaultAnimation) => null;

        public void ResumeLast(int index)
        {
        }

        public void TranslateState(int index, int state)
        {
        }
    }
}
