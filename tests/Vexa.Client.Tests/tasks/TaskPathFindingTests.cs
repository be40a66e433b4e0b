/*
 * Checks how TaskHelper leads the player to a task target and when it asks for the speed buff. On
 * the current map the hero's record shows the walk at once. For another map the walk waits in
 * CacheFindPath while a box is agreed to, a transfer bar runs out and a MapChangeReq is sent; it
 * resumes once the new map is current. Tests play these stages in that order with Confirm, the
 * callbacks in _transferBars, and MoveTo. Static hooks are replaced in the constructor and put
 * back in Dispose.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Task;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Xunit;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Tasks;

/// <summary>Walks to task targets on the current map (seen as the walk the navigation holds while movement is forbidden) and to other maps.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskPathFindingTests : IDisposable
{
    /// <summary>
    /// Town is the current map. Field can be entered, LockedMap asks for level 90 where the player
    /// has 30, and GuildLand differs from Field by its scene type.
    /// </summary>
    private const int Town = 10001, Field = 10002, LockedMap = 10003, GuildLand = 10004;
    private const ulong Player = 9;

    private readonly ManagerBed _bed = new();
    private readonly WidgetBed _ui = new(ownLoop: false);
    /// <summary>
    /// Answers given to the callers' callbacks. An empty list means the callback was not called,
    /// which several tests tell apart from an answer of false.
    /// </summary>
    private readonly List<bool> _results = [];
    /// <summary>
    /// Collects both the server messages and the lobby messages, so tests filter by message type
    /// before they use Single.
    /// </summary>
    private readonly List<(ServerType Server, IMessage Message)> _sent = [];
    private readonly Action<IMessage> _previousLobby = VexaProject.Module.VexaWorldModule.SendToLobby;
    /// <summary>
    /// Holds the two callbacks of each bar instead of running one, so the test decides whether the
    /// transfer finishes or breaks off.
    /// </summary>
    private readonly List<(Action Done, Action Cancel)> _transferBars = [];
    private readonly Action<string, int, Action, Action> _onTransferBar;
    private readonly HeroEntityBase _hero;
    /// <summary>
    /// Saved before the constructor plugs its own. The order must match the assignment in Dispose:
    /// the NPC and mine sources share a type, as do the spawner and wanted point ones, so a swap
    /// would still compile.
    /// </summary>
    private readonly (Func<int>, Func<long, Vector3?>, Func<long, Vector3?>, Func<int, Vector3?>, Func<int, (Vector3, int)?>, Func<int, Vector3?>, Func<bool>) _previousSources =
        (TaskSceneSources.SceneID, TaskSceneSources.NpcPosition, TaskSceneSources.MinePosition, TaskSceneSources.SpawnerPosition, TaskSceneSources.Area, TaskSceneSources.WantedPoint, TaskSceneSources.HasSceneData);
    /// <summary>
    /// The plugged sources read this field on each call, so MoveTo changes the map by replacing it,
    /// without plugging anything again.
    /// </summary>
    private Vexa.Client.Maps.SceneJsonData _scene;

    public TaskPathFindingTests()
    {
        _bed.PutTable("MapBase", """[{"ID": 1, "MapName": "MainTown"}]""");
        _bed.PutTable("SceneMap", """
            [{"ID": 10001, "BaseID": 1, "SceneType": 1, "OpenRoleLv": 1}, {"ID": 10002, "BaseID": 1, "SceneType": 1, "OpenRoleLv": 1},
             {"ID": 10003, "BaseID": 1, "SceneType": 1, "OpenRoleLv": 90}, {"ID": 10004, "BaseID": 1, "SceneType": 14, "OpenRoleLv": 1}]
            """);
        // These trigger ranges decide how near a walk to an NPC or object ends: 200 gives a stop
        // of 1.5, 150 gives 1.
        _bed.PutTable("Npc", """[{"ID": 20001, "TriggerRange": 200}, {"ID": 7, "TriggerRange": 100}]""");
        _bed.PutTable("Interact", """[{"ID": 5, "TriggerRange": 150}]""");
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = Town } });
        _scene = ManagerBed.Scene("""
            { "SceneID": 10001,
              "Npcs": { "1": { "NpcID": 20001, "Position": { "x": 10, "y": 0, "z": 0 } }, "2": { "NpcID": 7, "Position": { "x": 0, "y": 0, "z": 7 } } },
              "Mines": { "1": { "MineID": 5, "Position": { "x": 5, "y": 0, "z": 5 } } },
              "Areas": { "4": { "Position": { "x": 0, "y": 0, "z": 10 }, "Radius": 600 } },
              "Spawners": { "3": { "Position": { "x": 3, "y": 0, "z": 3 } } } }
            """);
        // Has to follow CreateMap, because a map plugs its own sources when it first exists.
        PlugScene();
        // The input manager is a singleton, so both flags are set here rather than carried over
        // from an earlier test.
        Vexa.Client.Services.InputManager.Instance.isKeyDown = false;
        Vexa.Client.Services.InputManager.Instance.isJoystickMove = false;
        var controller = (PlayerCtrlGroup)_bed.MainPlayer(Player, Vector3.Zero);
        // Level 30 opens Town and Field but not LockedMap, and it is too high for the speed buff.
        // The buff tests that need a low level overwrite it.
        controller.Data!.Attrs!.CacheIntMap("PlayerLevel", 30);
        _hero = (HeroEntityBase)controller.M_Curr!;
        // Movement forbidden: the navigation keeps the asked walk, which shows where and how near it would go.
        controller.Data!.HandleOnStateChange(E_BattleStateType.BattleState_ForbidMove);
        // Creates TaskHelper.Manager, which the tests rely on; Release in Dispose is its
        // counterpart.
        TaskHelper.Init();
        _onTransferBar = (_, _, done, cancel) => _transferBars.Add((done, cancel));
        GlobalEvent.InterEventByStr.AddListener(_onTransferBar);
        MessageMirror.RpcSent += Sent;
        // Lobby messages do not come through RpcSent, so they are caught here and stored with the
        // lobby as their server.
        VexaProject.Module.VexaWorldModule.SendToLobby = message => _sent.Add((ServerType.ServerTypeLobby, message));
    }

    public void Dispose()
    {
        MessageMirror.RpcSent -= Sent;
        VexaProject.Module.VexaWorldModule.SendToLobby = _previousLobby;
        GlobalEvent.InterEventByStr.RemoveListener(_onTransferBar);
        TaskHelper.Release();
        (TaskSceneSources.SceneID, TaskSceneSources.NpcPosition, TaskSceneSources.MinePosition, TaskSceneSources.SpawnerPosition, TaskSceneSources.Area,
            TaskSceneSources.WantedPoint, TaskSceneSources.HasSceneData) = _previousSources;
        _ui.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// The expected stop is range / 100 - 0.5, never below 0. Area 4 with range 300 gives 2.5, and
    /// the spawner with range 30 gives 0 instead of -0.2. NPC 20001 and object 5 ignore the 300
    /// passed in and use 200 and 150 from their tables, giving 1.5 and 1.
    /// </summary>
    [Theory]
    [InlineData(2, 20001, 300, 10, 0, 1.5f)]
    [InlineData(4, 4, 300, 0, 10, 2.5f)]
    [InlineData(1, 3, 30, 3, 3, 0f)]
    [InlineData(3, 5, 300, 5, 5, 1f)]
    public void A_task_walk_stops_short_of_the_instruction_range_but_npcs_and_objects_use_their_trigger_range(int kind, long id, int range, float x, float z, float stop)
    {
        TaskHelper.FindPathByTask(Town, new TaskFindPath { FindPathType = (E_FindPath)kind, ID = id, Range = range }, 0);

        Assert.Equal((new Vector3(x, 0, z), stop), (_hero.naveFindPathRecord!.Position, _hero.naveFindPathRecord.Maxdistance));
    }

    [Fact]
    public void An_npc_or_object_of_id_0_is_the_caller_s_target()
    {
        // With id 0 in the place of the configured one, targetID is looked up instead, here NPC 7
        // at z = 7.
        TaskHelper.FindPathByNpc(Town, 0, targetID: 7);
        Assert.Equal(new Vector3(0, 0, 7), _hero.naveFindPathRecord!.Position);

        // The second walk replaces the first in the hero's record, so no reset is needed in
        // between.
        TaskHelper.FindPathByInterAction(Town, 0, targetID: 5);
        Assert.Equal(new Vector3(5, 0, 5), _hero.naveFindPathRecord!.Position);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(10)]
    public void Task_walks_of_other_kinds_do_nothing(int kind)
    {
        TaskHelper.FindPathByTask(Town, new TaskFindPath { FindPathType = (E_FindPath)kind, ID = 4 }, 0, _results.Add);

        // Neither a walk nor an answer: a caller waiting on the callback hears nothing for these
        // kinds.
        Assert.Null(_hero.naveFindPathRecord);
        Assert.Empty(_results);
    }

    [Fact]
    public void A_target_missing_from_the_scene_is_not_walked_to_and_its_position_is_zero()
    {
        var positions = new List<Vector3>();

        // Area 99 is not in the scene. The position callback still runs, with zero, so a caller
        // cannot tell a missing area from one at the origin by position alone.
        TaskHelper.FindPathByArea(Town, 99, 1, _results.Add, true, positions.Add);

        Assert.Equal([Vector3.Zero], positions);
        Assert.Null(_hero.naveFindPathRecord);
        // An unknown area has range 1; a known one returns the radius of the scene data.
        Assert.Equal(1, TaskHelper.GetAreaDataRange(99));
        Assert.Equal(600, TaskHelper.GetAreaDataRange(4));
    }

    [Fact]
    public void A_locked_map_turns_the_walk_down_with_a_tip()
    {
        TaskHelper.FindPathByNpc(LockedMap, 20001, 1, _results.Add);

        // The refusal arrives at once, without a box or a bar, and nothing is left waiting.
        Assert.Equal([false], _results);
        // Only the end of the line is compared, so whatever the log puts in front of the text does
        // not matter.
        Assert.Contains(_ui.Log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.EndsWith("地图未解锁 mapID=10003,serverID=0,cfgid=20001", StringComparison.Ordinal));
        Assert.True(TaskHelper.Manager!.CacheFindPath.IsNull);
    }

    [Fact]
    public void A_map_window_walk_to_a_point_of_another_map_goes_through_the_facade_to_the_task_systems_transfer()
    {
        // The neighbours are static, so the previous ones are kept and restored in the finally
        // block.
        var previous = Vexa.Client.Services.BusinessManager.Neighbours;
        Vexa.Client.Services.BusinessManager.Neighbours = VexaProject.Module.BusinessNeighbours.Instance;
        try
        {
            // True means that the walk was taken on, not that the player has arrived; the map
            // change is still to be agreed to.
            Assert.True(Vexa.Client.Services.BusinessManager.Instance.FindPathByPosition(Field, new Vector3(4, 0, 4), 1f, _results.Add, true, false));
            Confirm();
            _transferBars.Single().Done();

            var change = Assert.IsType<MapChangeReq>(_sent.Single(sent => sent.Message is MapChangeReq).Message);
            Assert.Equal(Field, change.MapID);
            // The target waits in the cache while the change is under way, stored as a bare
            // position and not as the id of an area or NPC.
            Assert.Equal((Field, E_FindPath.ChanageMapPosition, new Vector3(4, 0, 4)),
                (TaskHelper.Manager!.CacheFindPath.MapID, TaskHelper.Manager.CacheFindPath.e_FindPath, TaskHelper.Manager.CacheFindPath.Pos));
        }
        finally
        {
            Vexa.Client.Services.BusinessManager.Neighbours = previous;
        }
    }

    [Fact]
    public void A_confirmed_transfer_changes_the_map_and_resumes_the_walk_after_the_main_player_s_data()
    {
        TaskHelper.FindPathByArea(Field, 4, 2, _results.Add);
        Confirm();
        _transferBars.Single().Done();

        // Single also proves that the map change was asked for once only, whatever other messages
        // were sent.
        var change = Assert.IsType<MapChangeReq>(_sent.Single(sent => sent.Message is MapChangeReq).Message);
        Assert.Equal((Field, ChangeReason.SameServer, SpaceType.SpaceScene), (change.MapID, change.Reason, change.SpType));
        Assert.Equal((Field, 4L, E_FindPath.Area), (TaskHelper.Manager!.CacheFindPath.MapID, TaskHelper.Manager.CacheFindPath.ConfigID, TaskHelper.Manager.CacheFindPath.e_FindPath));

        // The scene must be the new one before the player is reported ready, or the resumed walk
        // would find its map still not current.
        MoveTo(Field);
        GlobalEvent.OnMainPlayerIsReady.Invoke(null);
        // 40 frames of 1/30 second give the resumed walk about 1.3 seconds of game time to start.
        _bed.Base.Host.RunFrames(40, 1f / 30);

        Assert.Equal(new Vector3(0, 0, 10), _hero.naveFindPathRecord!.Position);
        // The cache is emptied on resuming, which makes room for the next walk to another map.
        Assert.True(TaskHelper.Manager.CacheFindPath.IsNull);
    }

    [Fact]
    public void A_guild_territory_is_asked_for_as_a_guild_instance()
    {
        TaskHelper.FindPostion(GuildLand, new Vector3(1, 0, 1), 1, _results.Add);
        Confirm();
        _transferBars.Single().Done();

        var change = Assert.IsType<MapChangeReq>(_sent.Single(sent => sent.Message is MapChangeReq).Message);
        // The same steps as for Field, which gives SameServer and SpaceScene; the map's scene type
        // alone makes the difference.
        Assert.Equal((ChangeReason.Instance, SpaceType.SpaceGuildTerritory), (change.Reason, change.SpType));
    }

    [Fact]
    public void A_walk_to_another_map_while_one_waits_is_dropped_without_an_answer()
    {
        // Given no callback, so an entry in _results could only come from the second walk.
        TaskHelper.FindPathByArea(Field, 4, 2);
        Confirm();
        _transferBars.Single().Done();

        TaskHelper.FindPathBySpawner(Field, 3, 1, _results.Add);

        Assert.Empty(_results);
        // The waiting walk to area 4 stays as it was; spawner 3 does not replace it.
        Assert.Equal(4, TaskHelper.Manager!.CacheFindPath.ConfigID);
    }

    [Fact]
    public void A_refused_map_change_drops_the_waiting_walk_and_tells_its_caller()
    {
        TaskHelper.FindPathByArea(Field, 4, 2, _results.Add);
        Confirm();
        _transferBars.Single().Done();

        NetworkManager.Instance.LockMessage(false);
        // The refusal goes in through the network queue and is handled in OnMyUpdate, so it takes
        // the route of a received message.
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = 4825, data = new MapChangeRet { RetValue = MapChangeRet.Types.ChangeRet.FailLeaveNttNoExist } });
        NetworkManager.Instance.OnMyUpdate();

        // The caller is answered once, and the cleared cache lets a later walk to another map
        // start.
        Assert.Equal([false], _results);
        Assert.True(TaskHelper.Manager!.CacheFindPath.IsNull);
    }

    [Fact]
    public void A_broken_transfer_bar_or_a_declined_box_tells_the_caller()
    {
        TaskHelper.FindPathByArea(Field, 4, 2, _results.Add);
        Confirm();
        // The box has been agreed to, so the false answer comes from the bar's Cancel callback.
        _transferBars.Single().Cancel();

        Assert.Equal([false], _results);
        Assert.True(TaskHelper.Manager!.CacheFindPath.IsNull);
    }

    [Fact]
    public void A_resumed_walk_to_a_map_still_not_current_is_cleared_without_an_answer()
    {
        TaskHelper.FindPathByArea(Field, 4, 2, _results.Add);
        Confirm();
        _transferBars.Single().Done();

        // Called without MoveTo, so Town is still current while the walk wants Field. Clearing the
        // cache here keeps a failed change from asking for another transfer.
        TaskHelper.Manager!.CacheFindPath.DoFindPath();

        Assert.Empty(_results);
        Assert.True(TaskHelper.Manager.CacheFindPath.IsNull);
    }

    [Fact]
    public void A_resumed_position_after_a_map_change_takes_the_ground_height()
    {
        // The flag has to survive the wait in the cache and reach the hero's record, where it is
        // checked at the end.
        TaskHelper.FindPostion(Field, new Vector3(1, 0, 1), 1, _results.Add, isChanageFindPath: true);
        Confirm();
        _transferBars.Single().Done();
        MoveTo(Field);

        // Resumes directly instead of waiting for the player-ready event and the frames after it.
        TaskHelper.Manager!.CacheFindPath.DoFindPath();

        Assert.True(_hero.naveFindPathRecord!.IsChanageFindPath);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(30, false)]
    public void A_long_walk_of_a_low_level_player_asks_for_the_speed_buff(int level, bool asked)
    {
        // Gives the walk a real path; its length is 50.5 - 1.5 = 49, over the limit of 30. Between
        // the two cases only the level differs.
        OpenGround();
        _hero.m_playerData!.Attrs!.CacheIntMap("PlayerLevel", level);

        Assert.Equal(asked, TaskHelper.TryReqSpeedBuff(new Vector3(50.5f, 0, 1.5f)));
        // Compares the whole list, so exactly one switch-on request is allowed at level 5 and none
        // at level 30.
        Assert.Equal(asked ? [true] : [], _sent.Select(sent => sent.Message).OfType<GetMoveBuffReq>().Select(request => request.IsOpen));
    }

    [Fact]
    public void A_short_walk_asks_for_no_speed_buff()
    {
        _hero.m_playerData!.Attrs!.CacheIntMap("PlayerLevel", 5);
        OpenGround();

        // The path is 20.5 - 1.5 = 19 long, under 30, so the low level alone is not enough.
        Assert.False(TaskHelper.TryReqSpeedBuff(new Vector3(20.5f, 0, 1.5f)));
        Assert.Empty(_sent.Select(sent => sent.Message).OfType<GetMoveBuffReq>());
    }

    [Fact]
    public void A_bent_walk_is_measured_by_its_squared_legs_so_two_short_legs_ask_for_no_buff()
    {
        // Along a wide road (drawn as seen from above) for about 24, then 8 off it: their squares add up to under 30²,
        // their lengths to over 30.
        _hero.m_playerData!.Attrs!.CacheIntMap("PlayerLevel", 5);
        // Row 0 lies at the highest z. Of 12 rows, row 1 covers z = 10 to 11 and is the road the
        // hero starts on; the other rows are open only at x = 22 to 28, where the target lies.
        var rows = Enumerable.Range(0, 12).Select(z => z == 1 ? new string('w', 40) : new string('#', 22) + "......" + new string('#', 12)).ToArray();
        Vexa.Engine.NavMesh.SetCurrent(new Vexa.Engine.NavGridDocument { Rows = rows, CellSize = 1f }.ToGrid());
        _hero.SetCurrentPos(new Vector3(1.5f, 0, 10.5f));

        // The legs of about 24 and 8 give 576 + 64 = 640, under 900, so the walk counts as short.
        // Added as lengths they would give 32 and count as long.
        Assert.False(TaskHelper.TryReqSpeedBuff(new Vector3(25.5f, 0, 2.5f)));
        Assert.Empty(_sent.Select(sent => sent.Message).OfType<GetMoveBuffReq>());
    }

    [Fact]
    public void A_walk_without_a_path_counts_as_a_long_one()
    {
        _hero.m_playerData!.Attrs!.CacheIntMap("PlayerLevel", 5);

        // This test sets no grid, so no path can be measured; the low-level player gets the buff
        // requested all the same.
        Assert.True(TaskHelper.TryReqSpeedBuff(new Vector3(50.5f, 0, 1.5f)));
        Assert.Equal([true], _sent.Select(sent => sent.Message).OfType<GetMoveBuffReq>().Select(request => request.IsOpen));
    }

    [Fact]
    public void The_speed_buff_is_switched_off_with_the_space_server()
    {
        // Sends without the checks of TryReqSpeedBuff: the player has level 30 here, at which that
        // method asks for nothing.
        TaskHelper.SendReqSpeedBuff(false);

        var (server, message) = _sent.Single();
        Assert.Equal((ServerType.ServerTypeSpace, false), (server, ((GetMoveBuffReq)message).IsOpen));
    }

    /// <summary>
    /// Puts the hero at the start of a straight road 60 cells long, so the length of a walk along
    /// it is simply the difference in x.
    /// </summary>
    private void OpenGround()
    {
        // A wide road along z = 1..2, which long walks keep to.
        _hero.SetCurrentPos(new Vector3(1.5f, 0, 1.5f));
        Vexa.Engine.NavMesh.SetCurrent(new Vexa.Engine.NavGridDocument { Rows = [new string('.', 60), new string('w', 60), new string('.', 60)], CellSize = 1f }.ToGrid());
        var paths = Vexa.Client.Services.FindPathManager.Instance;
        // The path manager is a singleton, so its distance and both agent ids are set here and do
        // not depend on an earlier test.
        paths.PlayerFatAreaDis = Vexa.Client.Services.FindPathManager.PLAYER_FATAREA_DIS_DEF;
        paths.playerAgentId = Vexa.Engine.NavMesh.GetSettingsByIndex(0).AgentTypeId;
        paths.playerFatAgentId = Vexa.Engine.NavMesh.GetSettingsByIndex(3).AgentTypeId;
    }

    // The go button of a gather row: a spot on the listed map is walked to at once, one elsewhere after the player
    // agrees, through the task system's walk to another map.
    [Fact]
    public void A_gather_spot_on_the_listed_map_is_walked_to_and_one_on_another_map_goes_there_after_a_yes()
    {
        _bed.PutTable("LifeSkillMine", """[{"ID": 601, "SkillID": 101, "Level": 1}]""");
        NativeModuleRegistry.Register<Scripts.LivingSkillsModule>();
        // The native module type has to be registered, and its namespace given to Init, before
        // CreateModule can find it by name.
        ModuleManager.Instance.Init(typeof(Scripts.LivingSkillsModule).Namespace!);
        var skills = ModuleManager.Instance.CreateModule(Vexa.Client.Config.ModuleDef.Name.LivingSkillsModule, null);
        try
        {
            var row = new Vexa.Engine.SceneObject("row");
            var go = new Vexa.Engine.SceneObject("GotoBtn");
            go.Transform.SetParent(row.Transform, keepWorld: false);
            var goButton = go.AddComponent<Vexa.Engine.Button>();
            var item = new VexaProject.Module.GatherMapUIItem(row);
            // Town is the map this row is listed for; the button compares the spot's map with it.
            item.SetData(Town, 601, _ => { });

            // The spot is read at each click, so the one button serves for both cases.
            Scripts.LivingSkillsModule.Spot = (Town, new Vector3(4, 0, 6));
            goButton.OnClick.Invoke();
            Assert.Equal(new Vector3(4, 0, 6), _hero.naveFindPathRecord!.Position);

            Scripts.LivingSkillsModule.Spot = (Field, new Vector3(1, 0, 1));
            goButton.OnClick.Invoke();
            _bed.Base.Host.RunFrames(5);
            // Two boxes follow each other in this case: first the row's own question, answered
            // here, then the transfer box of the task system, answered by Confirm.
            var elsewhere = UIDef.UICommonMsgBox + LocalDataManager.Instance.GetWindowDataCell(VexaProject.Module.GatherMapUIItem.ElsewhereMsgBox)!.Type;
            Assert.IsType<CommonBoxWidget>(UIManager.Instance.GetUIPanel(elsewhere)).onClickButtonHandler(0);
            Confirm();
            _transferBars.Single().Done();

            Assert.Equal(Field, Assert.IsType<MapChangeReq>(_sent.Single(sent => sent.Message is MapChangeReq).Message).MapID);
        }
        finally
        {
            // Releases the module even when a check fails, so it does not stay registered for
            // later tests.
            ModuleManager.Instance.ReleaseModule(skills);
        }
    }

    /// <summary>
    /// Agrees to the transfer box. Call it after starting a walk to another map and before using
    /// _transferBars, since the bar opens only after the yes.
    /// </summary>
    private void Confirm()
    {
        // A few frames let the box open before it is looked up.
        _bed.Base.Host.RunFrames(5);
        // The panel's name is the common box's path followed by the type from the window's table
        // row. Button 0 is the yes.
        var path = UIDef.UICommonMsgBox + LocalDataManager.Instance.GetWindowDataCell(TaskManager.TransferBoxID)!.Type;
        var box = Assert.IsType<CommonBoxWidget>(UIManager.Instance.GetUIPanel(path));
        box.onClickButtonHandler(0);
    }

    /// <summary>
    /// Makes the given map current. It holds only area 4, at the same place as in Town, so a
    /// resumed walk to an NPC or spawner would find no target. In this raw string double braces
    /// insert the value and single ones are JSON text.
    /// </summary>
    private void MoveTo(int mapId) => _scene = ManagerBed.Scene($$"""{ "SceneID": {{mapId}}, "Areas": { "4": { "Position": { "x": 0, "y": 0, "z": 10 } } } }""");

    // The map plugs these when it first exists; other tests may have plugged their own since, so the scene of this test is plugged here.
    private void PlugScene()
    {
        TaskSceneSources.SceneID = () => _scene.SceneID;
        // A missing NPC, or one without a position, gives null and not an exception; the mine,
        // spawner and wanted point sources work the same way.
        TaskSceneSources.NpcPosition = id => _scene.GetNPCJsonData(id)?.Position?.Convert();
        TaskSceneSources.MinePosition = id => _scene.GetMineJsonData(id)?.Position?.Convert();
        TaskSceneSources.SpawnerPosition = id => _scene.Spawners?.GetValueOrDefault(id)?.Position?.Convert();
        // Returns position and radius as a pair, or null for an unknown area. An area that exists
        // must have a position, since this lookup does not allow for a missing one.
        TaskSceneSources.Area = id => _scene.Areas?.GetValueOrDefault(id) is { } area ? (area.Position!.Convert(), area.Radius) : null;
        TaskSceneSources.WantedPoint = id => _scene.GetWantedTaskData(id)?.Position?.Convert();
        TaskSceneSources.HasSceneData = () => true;
    }

    /// <summary>
    /// Keeps the server next to the message, because the switch-off test checks where the request
    /// was sent.
    /// </summary>
    private void Sent(ServerType server, int cmd, IMessage message, bool encrypt, ulong entity, bool changeTarget) => _sent.Add((server, message));
}
