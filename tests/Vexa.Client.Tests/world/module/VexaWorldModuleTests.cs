using Vexa.Engine;
using Vexa.Client.Tests.Support;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Tests.World.Support.Modules;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.ContentBuilder;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.Module;

[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldModuleTests : IDisposable
{
    private const ulong MainPlayer = 501;
    private const string AreaNameWidget = "vexaworld/showareanamewidget";

    private readonly WorldBed _bed = new();
    private readonly Func<VexaWorldGame> _factory = WorldModule.GameFactory;
    private readonly Action<IMessage> _send = WorldModule.SendToSpace;
    private readonly Action<IMessage> _lobby = WorldModule.SendToLobby;
    private readonly List<IMessage> _sent = [];
    private int _starts;
    private WorldModule _module = null!;

    public VexaWorldModuleTests()
    {
        NetworkManager.Instance.LockMessage(false);
        _bed.PutShippedAttributes();
        WorldModule.GameFactory = () =>
        {
            _starts++;
            return new VexaWorldGame();
        };
        WorldModule.SendToSpace = _sent.Add;
        WorldModule.SendToLobby = _sent.Add;
        NativeModuleRegistry.Register<EctypeModule>();
        NativeModuleRegistry.Register<AvgLuaModule>();
        NativeModuleRegistry.Register<EventBossRankModule>();
        foreach (var id in new[] { ModuleDef.Name.EctypeModule, ModuleDef.Name.AvgLuaModule, ModuleDef.Name.EventBossRankModule })
        {
            ModuleManager.Instance.CreateModule(id, null);
        }

        ListeningModule.Heard.Clear();
        NewModule();
    }

    public void Dispose()
    {
        _module.Release();
        // A map preload makes the map even when no game started; its logics stop listening with it.
        GameManager.Instance.ReleaseMap();
        GameMap.SetSceneState(null, false, false);
        WorldModule.GameFactory = _factory;
        WorldModule.SendToSpace = _send;
        WorldModule.SendToLobby = _lobby;
        _bed.Dispose();
    }

    public static TheoryData<int[]> AllOrders()
    {
        var orders = new TheoryData<int[]>();
        foreach (var order in Permutations([0, 1, 2, 3]))
        {
            orders.Add(order);
        }

        return orders;
    }

    [Theory]
    [MemberData(nameof(AllOrders))]
    public void The_four_start_events_in_any_order_start_exactly_one_game(int[] order)
    {
        foreach (var step in order)
        {
            Assert.Equal(0, _starts);
            RunStartEvent(step);
        }

        Assert.Equal(1, _starts);
        Assert.NotNull(_module.GetGame());
        Assert.Equal(MainPlayer, _module.GetGame()!.mainPlayerId);
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(0f, 0f, float.NegativeInfinity)]
    public void A_start_position_that_is_not_finite_is_logged_once_and_the_player_starts_at_the_maps_start(float x, float y, float z)
    {
        var notice = EnterSpace();
        notice.StartPos = new ProtoMsg.Vector3 { X = x, Y = y, Z = z };

        Deliver(4822, notice);

        Assert.Equal(System.Numerics.Vector3.Zero, _module.mainPlayerVitalSignData.Pos);
        Assert.Single(_bed.Config.Log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.Contains("start position not finite on map 10001", StringComparison.Ordinal));
        Assert.True(_module.IsEnterSpace);
    }

    [Fact]
    public void A_second_map_preload_sets_the_hold_and_starts_nothing()
    {
        foreach (var step in new[] { 0, 1, 2, 3 })
        {
            RunStartEvent(step);
        }

        Deliver(4831, new SpaceLoadEndNtf());
        Assert.False(GameManager.Instance.IsLockGameMsgHandle);
        var game = _module.GetGame();

        Deliver(4821, new MapPreloadNotice { MapID = 10001, SpType = SpaceType.SpaceScene });

        Assert.True(GameManager.Instance.IsLockGameMsgHandle);
        Assert.Equal(1, _starts);
        Assert.Same(game, _module.GetGame());
    }

    [Fact]
    public void A_user_data_notice_without_name_or_job_does_not_count()
    {
        Deliver(4806, new UserMainDataNotify { EntityID = MainPlayer, Prop = WorldBed.Props(("Name", "Ana")) });

        Assert.False(_module.isMainUsrServerClientSuccess);
    }

    [Fact]
    public void The_start_conditions_still_missing_are_named_in_the_log_only_by_a_developer_build()
    {
        _bed.Config.Log.Clear();

        Deliver(4806, new UserMainDataNotify { EntityID = MainPlayer, Prop = WorldBed.Props(("Name", "Ana"), ("Job", 1u)) });

        var named = _bed.Config.Log.TextsAt(LogLevel.Warning).Count(line => line.Contains(" CheckRoleNMApLoadState ", StringComparison.Ordinal));
#if VEXA_DEVELOPER_BUILD
        Assert.Equal(3, named);
#else
        Assert.Equal(0, named);
#endif
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_client_ready_request_goes_out_once_after_the_later_of_enter_space_and_map_ready(bool enterFirst)
    {
        Deliver(4821, new MapPreloadNotice { MapID = 10001, SpType = SpaceType.SpaceScene });
        if (enterFirst)
        {
            Deliver(4822, EnterSpace());
            Assert.Empty(_sent);
            MapReady();
        }
        else
        {
            MapReady();
            Assert.Empty(_sent);
            Deliver(4822, EnterSpace());
        }

        Assert.IsType<ClientInsReadyReq>(Assert.Single(_sent));
    }

    /// <summary>The town's main-player section holds four trigger groups of one effect record each.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_player_gets_the_towns_triggers_whether_the_scene_data_is_read_before_or_after_the_game_starts(bool dataFirst)
    {
        var town = SceneJsonData.Parse(File.ReadAllBytes(Path.Combine(Vexa.Engine.ContentFolder.Path, "MapData", "10001", "data.json")))!;
        if (dataFirst)
        {
            GameMap.SetSceneState(town, false, true);
        }

        foreach (var step in new[] { 0, 1, 2, 3 })
        {
            RunStartEvent(step);
        }

        var player = Assert.IsType<PlayerCtrlGroup>(GameManager.Instance.M_MainPlayerCtrlBase);
        if (!dataFirst)
        {
            GameMap.SetSceneState(town, true, true);
            GlobalEvent.OnSceneMapConfigLoad.Invoke(10001);
        }

        Assert.Equal(4, player.MainRoleTriggers.Count);
    }

    [Fact]
    public void Entering_an_open_world_map_names_its_area_once_after_a_moment_and_an_instance_names_nothing()
    {
        _bed.PutSampleTables();
        var town = LocalDataManager.Instance.GetMapCfgData(10001)!;
        var opened = UIManager.Instance.LoadAsyncUIState;

        Deliver(4822, Instance(10001, 900));
        _bed.Host.RunFrames(90);
        Deliver(4822, EnterSpace());
        _bed.Host.RunFrames(60);
        var early = opened.ContainsKey(AreaNameWidget);
        _bed.Host.RunFrames(10);
        var named = opened.ContainsKey(AreaNameWidget);
        UIManager.Instance.RemoveLoadAsyncUI(AreaNameWidget);
        Deliver(4822, EnterSpace());
        _bed.Host.RunFrames(90);

        Assert.Equal((false, true, town.MapName), (early, named, _module.OldMapName));
        Assert.False(opened.ContainsKey(AreaNameWidget));
    }

    [Fact]
    public void Leaving_the_space_drops_the_main_players_town_triggers()
    {
        var town = SceneJsonData.Parse(File.ReadAllBytes(Path.Combine(Vexa.Engine.ContentFolder.Path, "MapData", "10001", "data.json")))!;
        GameMap.SetSceneState(town, false, true);
        foreach (var step in new[] { 0, 1, 2, 3 })
        {
            RunStartEvent(step);
        }

        var player = Assert.IsType<PlayerCtrlGroup>(GameManager.Instance.M_MainPlayerCtrlBase);
        var before = player.MainRoleTriggers.Count;
        Deliver(4823, new LeaveSpace());

        Assert.Equal((4, 0), (before, player.MainRoleTriggers.Count));
    }

    [Fact]
    public void A_later_main_user_data_notice_keeps_the_values_it_does_not_carry_and_announces_only_changes()
    {
        Deliver(4806, new UserMainDataNotify { EntityID = MainPlayer, Prop = WorldBed.Props(("Name", "Ana"), ("Job", 101u), ("PlayerLevel", 12u)) });
        var announced = new List<string>();
        _module.mainPlayerVitalSignData.RegisterAttribute("Name", (key, _) => announced.Add(key));

        Deliver(4806, new UserMainDataNotify { EntityID = MainPlayer, Prop = WorldBed.Props(("Name", "Ana"), ("Job", 101u)) });

        var data = _module.mainPlayerVitalSignData;
        Assert.Equal((MainPlayer, E_EntityType.Player, 12u), (data.M_EntityID, data.EntityType, data.Attrs!.GetUIntValue("PlayerLevel")));
        Assert.Empty(announced);
        Assert.True(_module.isMainUsrServerClientSuccess);
    }

    [Fact]
    public void The_old_map_is_the_map_of_the_last_enter_space_notice_and_none_before_one()
    {
        var before = _module.OldMapID;

        Deliver(4822, EnterSpace());

        Assert.Equal((0, 10001), (before, _module.OldMapID));
    }

    [Fact]
    public void A_map_change_that_clears_the_scene_condition_starts_no_second_game_beside_the_first()
    {
        foreach (var step in new[] { 0, 1, 2, 3 })
        {
            RunStartEvent(step);
        }

        _module.OnMapChangeMsg((int)ChangeReason.Scene, 10001, 1);
        Assert.False(_module.isMapLoadSuccess);
        _module.OnSceneLoadedBinded();

        Assert.Equal(1, _starts);
    }

    [Theory]
    [InlineData(0ul, 0ul, false, 1ul, 10001ul)]
    [InlineData(7ul, 8ul, false, 7ul, 8ul)]
    [InlineData(0ul, 8ul, true, 1ul, 0ul)]
    public void A_map_change_request_fills_in_the_current_server_and_space(ulong server, ulong space, bool guild, ulong sentServer, ulong sentSpace)
    {
        Deliver(4822, EnterSpace());
        _sent.Clear();
        _module.SendFBChangeReq((int)ChangeReason.Instance, 20001, (int)SpaceType.SpaceMirror, server, space, guild);

        var request = Assert.IsType<MapChangeReq>(Assert.Single(_sent));
        Assert.Equal((20001, ChangeReason.Instance, SpaceType.SpaceMirror, sentServer, sentSpace),
            (request.MapID, request.Reason, request.SpType, request.ServerID, request.SpaceID));
    }

    [Fact]
    public void A_later_user_data_notice_with_name_and_job_starts_the_game_when_the_rest_hold()
    {
        Deliver(4806, new UserMainDataNotify { EntityID = MainPlayer, Prop = WorldBed.Props(("Job", 101u)) });
        RunStartEvent(1);
        RunStartEvent(2);
        RunStartEvent(3);
        Assert.Equal(0, _starts);

        RunStartEvent(0);

        Assert.Equal(1, _starts);
    }

    [Fact]
    public void The_space_load_end_lifts_the_hold_and_asks_for_the_lines_of_an_open_world_map_once()
    {
        Deliver(4822, EnterSpace());
        _sent.Clear();
        GameManager.Instance.IsLockGameMsgHandle = true;

        Deliver(4831, new SpaceLoadEndNtf());
        Deliver(4831, new SpaceLoadEndNtf());

        Assert.False(GameManager.Instance.IsLockGameMsgHandle);
        Assert.IsType<MapLinesReq>(Assert.Single(_sent));
    }

    [Fact]
    public void A_lines_reply_takes_the_first_line_of_the_current_server_and_space_and_one_not_asked_for_is_ignored()
    {
        Deliver(4822, EnterSpace());
        var reply = new MapLinesRet { MapID = 10001 };
        reply.ServerLines.Add(new ServerMapLoadInfo { ServerID = 2, SpaceID = 10001, LineID = 0 });
        reply.ServerLines.Add(new ServerMapLoadInfo { ServerID = 1, SpaceID = 10001, LineID = 3 });
        reply.ServerLines.Add(new ServerMapLoadInfo { ServerID = 1, SpaceID = 10001, LineID = 5 });
        var shown = new List<int>();
        Action<int> onLine = shown.Add;
        GlobalEvent.onEnterSpaceEvent.AddListener(onLine);
        try
        {
            Deliver(4852, reply);
            Assert.Null(_module.M_ServerMapLoadInfo);

            _module.GetMapLinesReq();
            Deliver(4852, reply);
        }
        finally
        {
            GlobalEvent.onEnterSpaceEvent.RemoveListener(onLine);
        }

        Assert.Equal(3, _module.M_ServerMapLoadInfo?.LineID);
        Assert.Equal([4], shown);
        Assert.Equal(4, _module.StartParameters!.gameParam.mapData.ServerIDShow);
    }

    [Fact]
    public void A_dig_end_held_outside_the_open_world_is_offered_once_on_the_next_entry_into_it()
    {
        var offered = new List<int>();
        Action<int> onEnd = offered.Add;
        _bed.PutSampleTables();
        GlobalEvent.OnEndTreasure.AddListener(onEnd);
        var business = BusinessManager.Instance;
        try
        {
            business.DigTreasureEndNtfCacheType = 2;
            GameManager.Instance.CreateMap(new GameParam { mapData = new MapData { MapID = 14001, SpaceType = SpaceType.SpaceMirror } });
            _module.HandleMessage("OnCustomEnterEctype", null);
            var heldInInstance = (offered.Count, business.DigTreasureEndNtfCacheType);

            GameManager.Instance.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, SpaceType = SpaceType.SpaceScene } });
            _module.HandleMessage("OnCustomEnterEctype", null);
            _module.HandleMessage("OnCustomEnterEctype", null);

            Assert.Equal((0, 2), heldInInstance);
            Assert.Equal([2], offered);
            Assert.Equal(-1, business.DigTreasureEndNtfCacheType);
        }
        finally
        {
            GlobalEvent.OnEndTreasure.RemoveListener(onEnd);
            business.DigTreasureEndNtfCacheType = -1;
        }
    }

    [Fact]
    public void An_enter_space_for_the_same_space_tells_no_leave_but_enters_again_and_raises_exit_and_entry()
    {
        var scenes = new List<string>();
        Action<int> onExit = map => scenes.Add("exit " + map);
        Action<int> onEntry = map => scenes.Add("entry " + map);
        GlobalEvent.OnExitScene.AddListener(onExit);
        GlobalEvent.OnEntryScene.AddListener(onEntry);
        try
        {
            Deliver(4822, Instance(30001, 200001));
            Deliver(4822, Instance(30001, 200001));
            Deliver(4822, Instance(30002, 200002));
        }
        finally
        {
            GlobalEvent.OnExitScene.RemoveListener(onExit);
            GlobalEvent.OnEntryScene.RemoveListener(onEntry);
        }

        Assert.Equal(["EctypeModule.OnCustomEnterEctype()", "EctypeModule.OnCustomEnterEctype()", "EctypeModule.OnCustomLevelEctype()", "EctypeModule.OnCustomEnterEctype()"],
            ListeningModule.Heard.Where(line => line.StartsWith("EctypeModule", StringComparison.Ordinal)));
        Assert.Equal(["entry 30001", "exit 30001", "entry 30001", "exit 30001", "entry 30002"], scenes);
        Assert.True(_module.IsCurrentInFB);
    }

    [Theory]
    [InlineData(11, ChangeReason.ChangeLine, false, false)]
    [InlineData(10, ChangeReason.ChangeLine, true, true)]
    [InlineData(0, ChangeReason.Scene, true, false)]
    public void A_map_change_reply_closes_the_boss_rank_and_only_a_success_reaches_the_triggers(int result, ChangeReason reason, bool triggered, bool lineTip)
    {
        _bed.Config.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([new("ChanageLineFinish", "已切换")]));
        _bed.Config.PutTable("LanguageEN", LanguageDocumentWriter.Build<LanguageENData>([new("ChanageLineFinish", "Line changed")]));
        var tips = DisplayProcessDispenser.Instance;
        while (tips.TakeSystemMessage() is not null)
        {
        }

        var reply = new MapChangeRet { RetValue = (MapChangeRet.Types.ChangeRet)result, MapID = 10001, Reason = reason };
        using var log = new LogCapture();

        Deliver(4825, reply);

        Assert.Contains("EventBossRankModule.OnCloseBossRank()", ListeningModule.Heard);
        Assert.Equal(!triggered, log.TextsAt(LogLevel.Warning).Any(line => line.EndsWith(" map change refused: " + reply, StringComparison.Ordinal)));
        Assert.Equal(triggered, _bed.Events.Any(e => e.StartsWith("MapChangeRet:", StringComparison.Ordinal)));
        Assert.Equal(lineTip ? 1 : 0, tips.SystemMessages.Count);
    }

    [Fact]
    public void A_server_dialog_goes_to_the_dialog_module_with_its_id_and_entity()
    {
        Deliver(4885, new DialogNotify { DialogID = 77, EntityID = 9 });

        Assert.Contains("AvgLuaModule.OnOpenAvgFromServer(77, 9)", ListeningModule.Heard);
    }

    [Fact]
    public void The_units_movement_notices_reach_the_bound_mini_map_callbacks()
    {
        var moves = new List<string>();
        _module.OnMainPlayerMoveAction = pos => moves.Add("main " + pos.Z);
        _module.OnMonsterMoveAction = (id, pos) => moves.Add("monster " + id + " " + pos.X);
        _module.OnMainPlayerRotAction = yaw => moves.Add("rot " + yaw);

        _module.HandleMessage("OnMainPlayerMove", [new System.Numerics.Vector3(0, 0, 4)]);
        _module.HandleMessage("OnMonsterMove", [7ul, new System.Numerics.Vector3(2, 0, 0)]);
        _module.HandleMessage("OnMainPlayerRot", [90]);

        Assert.Equal(["main 4", "monster 7 2", "rot 90"], moves);
    }

    private static EnterSpaceNtf Instance(int map, ulong space) =>
        new() { EntityID = MainPlayer, MapID = map, SpaceID = space, ServerID = 1, SpType = SpaceType.SpaceMirror };

    private void RunStartEvent(int step)
    {
        switch (step)
        {
            case 0:
                Deliver(4806, new UserMainDataNotify { EntityID = MainPlayer, Prop = WorldBed.Props(("Name", "Ana"), ("Job", 101u)) });
                break;
            case 1:
                Deliver(4822, EnterSpace());
                break;
            case 2:
                Deliver(4821, new MapPreloadNotice { MapID = 10001, SpType = SpaceType.SpaceScene });
                break;
            default:
                _module.OnSceneLoadedBinded();
                break;
        }
    }

    /// <summary>The map reports its scene and scene data ready, as the map does once both have loaded.</summary>
    private void MapReady()
    {
        GameMap.SetSceneState(null, true, true);
        _module.OnClientReady();
    }

    private static EnterSpaceNtf EnterSpace() =>
        new() { EntityID = MainPlayer, MapID = 10001, SpaceID = 10001, ServerID = 1, SpType = SpaceType.SpaceScene, StartPos = new ProtoMsg.Vector3 { Z = -20 } };

    private static void Deliver(int cmd, IMessage message)
    {
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = cmd, data = message });
        NetworkManager.Instance.OnMyUpdate();
    }

    private void NewModule()
    {
        _module = new WorldModule();
        _module.Create(null);
    }

    private static IEnumerable<int[]> Permutations(int[] items) => items.Length <= 1
        ? [items]
        : items.SelectMany(first => Permutations(items.Where(i => i != first).ToArray()).Select(rest => (int[])[first, .. rest]));
}
