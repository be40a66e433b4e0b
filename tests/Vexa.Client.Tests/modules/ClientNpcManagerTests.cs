/*
 * Exercises the client-side NPC manager on a small scene of four NPCs: the records made on a map
 * load, their binding to units, state switches, patrols, and moves started by effects. The
 * constructor starts the manager, puts a bare map in place and raises the map-load event through
 * Load, so a test begins with records that have no unit. Bind then gives a record its unit, and
 * EnterFrame drives the patrol steps. The manager, the game manager and the events are shared by
 * the whole process, so Dispose undoes the set-up and the class joins the shared-state collection,
 * whose tests do not run in parallel with one another.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Module;
using FunctionType = Vexa.Client.Tasks.Task.FunctionType;

namespace Vexa.Client.Tests.Modules;

[Collection(SharedStateCollection.Name)]
public sealed class ClientNpcManagerTests : IDisposable
{
    /// <summary>
    /// Used for the current map, the map-load event and the move calls alike; a move naming MapId +
    /// 1 therefore counts as one for another map.
    /// </summary>
    private const int MapId = 10004;

    /// <summary>
    /// Field initialisers run in textual order, so the bed is built before the manager's singleton
    /// is asked for.
    /// </summary>
    private readonly ManagerBed _bed = new();
    private readonly ClientNpcManager _npcs = ClientNpcManager.Instance;
    private readonly List<int> _effectEnds = [];
    private readonly Action<int> _onEffectEnd;
    /// <summary>
    /// Null when no map was set before the test; Dispose puts back whatever was found here.
    /// </summary>
    private readonly GameMap? _previousMap;

    public ClientNpcManagerTests()
    {
        _onEffectEnd = _effectEnds.Add;
        GlobalEvent.OnEffectEnd.AddListener(_onEffectEnd);
        // Init comes before Load, because Load reaches the manager only by raising an event.
        _npcs.Init();
        _previousMap = GameManager.Instance.m_map;
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = MapId } };
        Load(loop: true);
    }

    /// <summary>
    /// xUnit calls this after a failed test too, so neither records, registered services nor the
    /// replaced map reach the next test.
    /// </summary>
    public void Dispose()
    {
        GlobalEvent.OnEffectEnd.RemoveListener(_onEffectEnd);
        _npcs.ClearClientNpc();
        _npcs.Release();
        ServerServiceManager.Instance.ClearAllService();
        // The map loads of the tests made this map's logics, which listen until it is released; then the game's own
        // map goes back, so that the game's release unloads it.
        GameManager.Instance.ReleaseMap();
        GameManager.Instance.m_map = _previousMap;
        _bed.Dispose();
    }

    /// <summary>Index 12 stands, 13 wanders, 14 walks path 7 (A, B, C), 15 wanders with pauses of 2 to 4 s.</summary>
    private void Load(bool loop)
    {
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert a
        // value, here the path's IsLoop. NPC 12 names trigger groups 70 and 99, but only 70 has an
        // entry under Triggers, so just the two effects of group 70 can yield triggers.
        ManagerBed.Scene($$"""
            {
              "Npcs": {
                "12": { "Index": 12, "NpcID": 20001, "WalkType": 0, "Position": { "x": 1, "y": 0, "z": 2 },
                        "TriggerGroups": [ { "TriggerID": 70, "Effects": [ {}, {} ] }, { "TriggerID": 99, "Effects": [ {} ] } ] },
                "13": { "Index": 13, "NpcID": 20002, "WalkType": 1, "WalkRange": 500 },
                "14": { "Index": 14, "NpcID": 20003, "WalkType": 2, "PathID": 7 },
                "15": { "Index": 15, "NpcID": 20004, "WalkType": 1, "WalkRange": 500, "RandomMin": 2, "RandomMax": 5 }
              },
              "Paths": {
                "7": { "PathID": 7, "IsLoop": {{(loop ? "true" : "false")}},
                       "WayPoints": [ { "x": 1, "y": 0, "z": 0 }, { "x": 2, "y": 0, "z": 0 }, { "x": 3, "y": 0, "z": 0 } ] }
              },
              "Triggers": { "70": { "ID": 70, "TrrigerType": 1, "TimerJsonData": {} } },
              "Spawners": { "3": { "SpawnerID": 3, "Position": { "x": 6, "y": 0, "z": 6 } } }
            }
            """);
        // The scene data has to be in place before this event, since the records are built from it
        // while it is raised.
        GlobalEvent.OnSceneMapConfigLoad.Invoke(MapId);
    }

    private ClientNpc Record(int index) => _npcs.ClientNpcs[index];

    /// <summary>
    /// Creates the units of the scene's NPCs, picks the one whose entity id is 1000000 plus the
    /// index (index 14 gives 1000014), sets it at its birth place and reports it as entered by
    /// hand. Only that last call ties the unit to the record. The index must be one of the scene's,
    /// or the lookup yields nothing to place.
    /// </summary>
    private EntityCtrlBase Bind(int index)
    {
        GameManager.Instance.InitCreateSceneNPCEntity();
        var controller = GameManager.Instance.GetEntityCtr(1000000ul + (ulong)index)!;
        ManagerBed.PlaceAtBirth(controller);
        _npcs.OnEnterAOI(controller);
        return controller;
    }

    /// <summary>
    /// IsType wants the exact type, so this fails the test unless the NPC is patrolling at the
    /// moment of the call.
    /// </summary>
    private static PatrolState Patrol(ClientNpc npc) => Assert.IsType<PatrolState>(npc.CurrentState);

    private static Vector3 X(float x) => new(x, 0f, 0f);

    /// <summary>
    /// Walk type 0 starts in Idle, types 1 and 2 in Patrol. The records are inactive because no
    /// unit has been bound yet.
    /// </summary>
    [Fact]
    public void A_map_load_makes_one_unbound_record_per_entry_standing_or_patrolling_by_its_walk_type()
    {
        Assert.Equal([12, 13, 14, 15], _npcs.ClientNpcs.Keys);
        Assert.Equal([StateEnum.Idle, StateEnum.Patrol, StateEnum.Patrol, StateEnum.Patrol],
            _npcs.ClientNpcs.Values.Select(npc => npc.CurrentState!.GetStateEnum()));
        Assert.All(_npcs.ClientNpcs.Values, npc => Assert.False(npc.Active));
        Assert.Equal(20003, Record(14).ConfigID);
    }

    /// <summary>
    /// The record objects are used again: those found after the reload are among those held before
    /// it. Contains is asked rather than equal order, since an object may come back under another
    /// index, and the config ids show that the data was filled in afresh.
    /// </summary>
    [Fact]
    public void Loading_the_map_again_releases_every_record_and_makes_new_ones_from_the_scene_data()
    {
        var before = _npcs.ClientNpcs.Values.ToList();
        // Moves NPC 12 off its starting state, so that Idle after the reload proves a reset and
        // not mere survival.
        Record(12).TranslateState(StateEnum.Inter);

        Load(loop: false);

        Assert.Equal([12, 13, 14, 15], _npcs.ClientNpcs.Keys);
        Assert.Equal(StateEnum.Idle, Record(12).CurrentState!.GetStateEnum());
        Assert.All(_npcs.ClientNpcs.Values, npc => Assert.Contains(npc, before));
        Assert.Equal([20001L, 20002L, 20003L, 20004L], _npcs.ClientNpcs.Values.Select(npc => npc.ConfigID));
    }

    [Fact]
    public void A_bound_record_follows_its_unit_and_keeps_state_and_last_position_after_leaving()
    {
        var controller = Bind(12);
        var npc = Record(12);
        Assert.True(npc.Active);
        Assert.Equal(controller.EntityId, npc.EntityID);
        Assert.Equal(new Vector3(1, 0, 2), _npcs.GetPosition(12));

        // The record takes over the unit's position in EnterFrame. The move to (4, 0, 5) is
        // followed by a frame and is kept; the one to (9, 0, 9) comes after the unit has left, so
        // the next frame must not pick it up.
        controller.M_Curr!.SetCurrentPos(new Vector3(4, 0, 5));
        _npcs.EnterFrame(1);
        _npcs.OnLeaveAOI(12);
        controller.M_Curr!.SetCurrentPos(new Vector3(9, 0, 9));
        _npcs.EnterFrame(2);

        Assert.False(npc.Active);
        Assert.Equal(new Vector3(4, 0, 5), _npcs.GetPosition(12));
        Assert.Equal(StateEnum.Idle, npc.CurrentState!.GetStateEnum());
        // An index without a record gives the zero vector instead of throwing.
        Assert.Equal(Vector3.Zero, _npcs.GetPosition(99));
    }

    /// <summary>
    /// Entering Idle sets the speed to 0, which makes the speed a probe: it is set to 3 by hand,
    /// and a second run of the entry steps would bring it back to 0. The value 9 names no state
    /// here and must be ignored as well. LastState stays Patrol throughout, so ResumeLast has
    /// somewhere to return to.
    /// </summary>
    [Fact]
    public void Switching_to_the_current_state_runs_no_steps_and_keeps_the_last_state()
    {
        var npc = Record(13);
        Assert.Equal(PatrolState.DefaultSpeed, npc.MoveSpeed);
        _npcs.TranslateState(13, StateEnum.Idle);
        Assert.Equal(0f, npc.MoveSpeed);
        npc.SetMoveSpeed(3f);

        _npcs.TranslateState(13, StateEnum.Idle);
        _npcs.TranslateState(13, (StateEnum)9);

        Assert.Equal(3f, npc.MoveSpeed);
        Assert.Equal(StateEnum.Patrol, npc.LastState);
        _npcs.ResumeLast(13);
        Assert.Equal(StateEnum.Patrol, npc.CurrentState!.GetStateEnum());
    }

    /// <summary>
    /// A looping path is laid out there and back in one list, with the turning point held twice: 1,
    /// 2, 3 becomes 1, 2, 3, 3, 2, 1. The target is the last entry of that list, not the next
    /// point.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1f, 2f, 3f, 3f, 2f, 1f })]
    [InlineData(false, new[] { 1f, 2f, 3f })]
    public void A_path_NPC_walks_its_way_points_and_back_again_when_the_path_loops(bool loop, float[] xs)
    {
        Load(loop);
        var controller = Bind(14);
        var patrol = Patrol(Record(14));
        // With the delay at zero, the next frame starts the walk instead of waiting.
        patrol.Delay = 0f;

        _npcs.EnterFrame(1);

        Assert.Equal(xs.Select(X), patrol.Paths);
        Assert.True(patrol.IsMoving);
        Assert.Equal(X(xs[^1]), patrol.Target);
        Assert.True(controller.M_Curr!.WayPoints.m_FindPath);
        Assert.Equal(PatrolState.DefaultSpeed, controller.M_Curr.Speed);
    }

    [Fact]
    public void The_world_games_fixed_step_walks_a_bound_NPC_which_stands_while_it_turns_to_the_player_and_walks_on_when_the_player_leaves()
    {
        var controller = (GameNPCCtrlGroup)Bind(14);
        var npc = Record(14);
        var patrol = Patrol(npc);
        patrol.Delay = 0f;
        _bed.MainPlayer(1, new Vector3(0, 0, 1));

        // Goes through the world's fixed step rather than calling EnterFrame, which shows that the
        // step reaches the NPC manager.
        new VexaWorldGame().OnFixedUpdate();
        // State and movement are read into tuples between the steps, because the next call changes
        // them; the asserts come at the end.
        var walking = (patrol.IsMoving, controller.M_Curr!.WayPoints.m_FindPath);
        controller.LookAtMainPlayer();
        var turned = (npc.CurrentState!.GetStateEnum(), controller.M_Curr.WayPoints.m_FindPath);
        // The false argument reports that the player has left the trigger, which sends the NPC
        // back to its last state.
        controller.OnTriggerHandler(false, Vector3.Zero, 1f);

        Assert.Equal((true, true), walking);
        Assert.Equal((StateEnum.Idle, false), turned);
        Assert.Equal(StateEnum.Patrol, npc.CurrentState!.GetStateEnum());
    }

    /// <summary>
    /// The whole looping path is 1, 2, 3, 3, 2, 1. Two CachePath calls count two points as walked,
    /// so after the break the rebuilt path holds the remaining four: 3, 3, 2, 1.
    /// </summary>
    [Fact]
    public void A_path_walk_broken_off_after_the_second_way_point_resumes_from_the_third()
    {
        Bind(14);
        var npc = Record(14);
        var patrol = Patrol(npc);
        patrol.Delay = 0f;
        _npcs.EnterFrame(1);
        patrol.CachePath();
        patrol.CachePath();

        npc.TranslateState(StateEnum.Idle);
        Assert.False(npc.CtrlGroup!.M_Curr!.WayPoints.m_FindPath);
        npc.ResumeLast();
        // Resuming sets a fresh delay of one second, so the test has to zero it again before the
        // next frame can walk.
        Assert.Equal(1f, patrol.Delay);
        patrol.Delay = 0f;
        _npcs.EnterFrame(2);

        Assert.Equal(new[] { 3f, 3f, 2f, 1f }.Select(X), patrol.Paths);
    }

    /// <summary>
    /// NPC 15 has RandomMin 2 and RandomMax 5 with the upper bound left out, so the pauses can be
    /// 2, 3 or 4. Sixty rounds must give more than one of them, which rules out a constant pause.
    /// </summary>
    [Fact]
    public void A_wander_NPC_pauses_a_whole_number_of_seconds_from_its_minimum_below_its_maximum_after_each_arrival()
    {
        Bind(15);
        var patrol = Patrol(Record(15));
        var pauses = new HashSet<float>();
        for (var i = 0; i < 60; i++)
        {
            // Stages an arrival without walking: the NPC counts as moving and its target is the
            // place where it already stands. The index 4 is a marker that the arrival must reset
            // to -1.
            patrol.Delay = 0f;
            patrol.IsMoving = true;
            patrol.pathIndex = 4;
            patrol.Target = Record(15).CtrlGroup!.M_Curr!.Position();

            _npcs.EnterFrame(1);

            Assert.False(patrol.IsMoving);
            Assert.Equal(-1, patrol.pathIndex);
            pauses.Add(patrol.Delay);
        }

        Assert.Subset(new HashSet<float> { 2f, 3f, 4f }, pauses);
        Assert.True(pauses.Count > 1);
    }

    // A looping path ends where it starts: the NPC standing at its start walks the whole loop before it stops. The
    // unit is carried to each point it aims at, as its view does, which reports the arrival.
    [Fact]
    public void A_path_NPC_standing_at_the_start_of_its_looping_path_walks_the_whole_loop_before_it_stops()
    {
        var unit = Bind(14).M_Curr!;
        unit.SetCurrentPos(X(1f));
        var patrol = Patrol(Record(14));
        patrol.Delay = 0f;
        _npcs.EnterFrame(1);
        var walked = new List<Vector3>();
        // The cap of ten points ends the loop if the path never finishes, so a mistake fails the
        // asserts instead of hanging the run.
        while (unit.WayPoints.m_FindPath && walked.Count < 10)
        {
            _npcs.EnterFrame(2);
            // Checked before the unit is moved on. The target is point 1, where the NPC stands at
            // the start, so a test of position against target alone would end the walk in the
            // first round.
            Assert.True(patrol.IsMoving, $"the NPC stopped at {unit.Position()} after {walked.Count} points");
            walked.Add(unit.WayPoints.nextMovePoint);
            unit.SetCurrentPos(unit.WayPoints.nextMovePoint);
            unit.ClientExecuteWayPoint(true, true);
        }

        _npcs.EnterFrame(3);

        // The list of points holds the turning point 3 twice, yet the unit aims at it only once,
        // hence five stops and not six.
        Assert.Equal(new[] { 1f, 2f, 3f, 2f, 1f }.Select(X), walked);
        Assert.False(patrol.IsMoving);
    }

    [Fact]
    public void A_wander_NPC_whose_circle_has_no_walkable_point_waits_instead_of_hanging_the_frame()
    {
        Bind(13);
        var patrol = Patrol(Record(13));
        patrol.Delay = 0f;

        _npcs.EnterFrame(1);

        Assert.False(patrol.IsMoving);
        Assert.Empty(patrol.Paths);
    }

    /// <summary>
    /// The service is registered for object 20003, the config id of NPC 14. With the NPC at the
    /// origin, the player at distance 1 brings it into Inter, and at distance 2 it returns to
    /// Patrol. EnterIdleFromPatrol marks that the stop broke off a patrol and is cleared on the way
    /// back.
    /// </summary>
    [Fact]
    public void A_patrolling_NPC_that_serves_stops_near_the_main_player_and_walks_on_when_the_player_is_away()
    {
        ServerServiceManager.Instance.RegisterService(ServerServiceType.NPC, new ServerService { ObjID = 20003, state = ServerServiceState.Open });
        Bind(14);
        var npc = Record(14);
        var player = _bed.MainPlayer(1, new Vector3(0, 0, 1));
        npc.CtrlGroup!.M_Curr!.SetCurrentPos(Vector3.Zero);

        npc.ChangeState();
        Assert.Equal(StateEnum.Inter, npc.CurrentState!.GetStateEnum());
        Assert.True(npc.EnterIdleFromPatrol);

        player.M_Curr!.SetCurrentPos(new Vector3(0, 0, 2));
        npc.ChangeState();

        Assert.Equal(StateEnum.Patrol, npc.CurrentState!.GetStateEnum());
        Assert.False(npc.EnterIdleFromPatrol);
    }

    // The step makes no proximity check: a task giver walks on beside the player until a talk turns him to the
    // player; then he keeps his post, frame after frame, until the player leaves his trigger (4 m here).
    [Fact]
    public void A_patrolling_task_giver_stops_for_a_talk_keeps_his_post_while_the_player_stays_and_walks_on_when_he_leaves()
    {
        // The range of 400 in the row corresponds to the 4 m handed to the trigger below, so the
        // player at 4.5 m stands outside it.
        _bed.PutTable("Npc", """[{ "ID": 20003, "TriggerRange": 400, "IsInteractive": true, "IsVeer": 1 }]""");
        ServerServiceManager.Instance.RegisterService(ServerServiceType.NPC, new ServerService { ObjID = 20003, state = ServerServiceState.Open });
        var controller = Assert.IsType<GameNPCCtrlGroup>(Bind(14));
        controller.OnTemplateCreateFinifh(null);
        var npc = Record(14);
        var post = npc.CtrlGroup!.M_Curr!.Position();
        var player = _bed.MainPlayer(1, post + new Vector3(0, 0, 1));

        _npcs.EnterFrame(1);
        var beforeTalk = npc.CurrentState!.GetStateEnum();
        GameManager.Instance.SetNpcDialogLookAtMainPlayer(controller.EntityData!.M_EntityID);
        // Runs many frames with the player near, to show that no later frame sends the NPC off
        // while the talk holds him.
        for (int frame = 2; frame <= 30; frame++)
        {
            _npcs.EnterFrame(frame);
        }

        var whileTalked = npc.CurrentState!.GetStateEnum();
        player.M_Curr!.SetCurrentPos(post + new Vector3(0, 0, 4.5f));
        controller.OnTriggerHandler(false, post, 4f);
        _npcs.EnterFrame(31);

        Assert.Equal((StateEnum.Patrol, StateEnum.Idle), (beforeTalk, whileTalked));
        Assert.Equal(StateEnum.Patrol, npc.CurrentState!.GetStateEnum());
    }

    /// <summary>
    /// Moves 501 to 504 each break one condition: no unit bound, another map, unknown path 99,
    /// unknown move kind 5. They start nothing and end no effect. Only 505 is valid, and its id is
    /// reported once the walk is over, not when it begins.
    /// </summary>
    [Fact]
    public void A_path_move_ends_its_effect_at_the_path_s_end_and_moves_for_another_map_or_an_unbound_NPC_do_nothing()
    {
        _npcs.NpcMove(MapId, 14, 1, 7, 501);
        var controller = Bind(14);
        _npcs.NpcMove(MapId + 1, 14, 1, 7, 502);
        _npcs.NpcMove(MapId, 14, 1, 99, 503);
        _npcs.NpcMove(MapId, 14, 5, 7, 504);
        _npcs.NpcMove(MapId, 14, 1, 7, 505);
        Assert.Empty(_effectEnds);

        var unit = controller.M_Curr!;
        // At most three arrivals, one for each way point of path 7; the loop stops earlier if the
        // effect has ended.
        for (var arrival = 0; arrival < 3 && _effectEnds.Count == 0; arrival++)
        {
            unit.ClientExecuteWayPoint(true, true);
        }

        Assert.Equal([505], _effectEnds);
    }

    /// <summary>
    /// Move kind 0 goes to a spawner. Spawner 8 is not in the scene, so effect 601 is left without
    /// an end, while spawner 3 exists and its failed path search ends 602 within the call.
    /// </summary>
    [Fact]
    public void A_spawner_move_with_no_path_found_ends_its_effect_at_once_and_a_missing_spawner_never()
    {
        Bind(12);

        _npcs.NpcMove(MapId, 12, 0, 8, 601);
        _npcs.NpcMove(MapId, 12, 0, 3, 602);

        Assert.Equal([602], _effectEnds);
    }

    [Fact]
    public void Configured_effects_change_a_record_s_state_and_move_it()
    {
        // The handlers are set before Init and cleared in the finally block, because both are
        // static state that later tests would see.
        GlobalFunctionManager.EffectHandlers = FunctionEffects.Register;
        GlobalFunctionManager.Instance.Init();
        try
        {
            Bind(12);
            var functions = GlobalFunctionManager.Instance;

            Assert.True(functions.DoFunction((int)FunctionType.ChangeNpcState, 0, "13,0", null, 0));
            // The text holds map, NPC index, move kind and target id, in the order NpcMove takes
            // them; 602 is the effect id reported at the end.
            Assert.True(functions.DoFunction((int)FunctionType.NpcMove, 602, "10004,12,0,3", null, 0));

            Assert.Equal(StateEnum.Idle, Record(13).CurrentState!.GetStateEnum());
            Assert.Equal([602], _effectEnds);
        }
        finally
        {
            GlobalFunctionManager.Instance.Release();
            GlobalFunctionManager.EffectHandlers = null;
        }
    }

    /// <summary>
    /// Group 70 has two effects and gives two triggers, while group 99 has no trigger data and
    /// gives none. The registry count must be the same after the reload: triggers left over from
    /// the old records would raise it.
    /// </summary>
    [Fact]
    public void A_record_gets_a_trigger_per_effect_entry_of_its_found_groups_and_a_map_load_releases_the_old_ones()
    {
        Assert.Equal(2, Record(12).mTriggers!.Count);
        var registered = Vexa.Client.Maps.MapTriggerRegistry.Count;

        Load(loop: true);

        Assert.Equal(2, Record(12).mTriggers!.Count);
        Assert.Equal(registered, Vexa.Client.Maps.MapTriggerRegistry.Count);
    }
}
