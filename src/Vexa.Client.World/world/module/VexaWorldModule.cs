using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace VexaProject.Module;

/// <summary>
/// The world module: collects the four start conditions (main-user data, enter space, map preload, bound map
/// scene) in any order and starts the world game once, on the last of them; follows the player from space to
/// space and asks for the space's entities once both the space is entered and the map is ready.
/// </summary>
public sealed class VexaWorldModule : BusinessModule
{
    private const string LOG_TAG = "[VexaWorldModule]";
    private const string DelayCreateLoad = "DelayCreateLoad";
    private const string BattleCameraEffect = "Effects/BattleSceen/Fx_FB_MengJKJ_camera_002";
    private const int MapPreloadNoticeCmd = (int)MsgIDEnum.MapPreloadNoticeID;
    private const int EnterSpaceNtfCmd = (int)MsgIDEnum.EnterSpaceNtfID;
    private const int UserMainDataNotifyCmd = (int)MsgIDEnum.UserMainDataNotifyID;
    private const int SpaceLoadEndNtfCmd = (int)MsgIDEnum.SpaceLoadEndNtfID;
    private const int ServerMapLoadInfoCmd = (int)MsgIDEnum.ServerMapLoadInfoID;
    private const int MapLinesRetCmd = (int)MsgIDEnum.MapLinesRetID;
    private const int DialogNotifyCmd = (int)MsgIDEnum.DialogNotifyID;
    private const int MsgRetCmd = (int)MsgIDEnum.MsgRetID;
    private const int LeaveSpaceCmd = (int)MsgIDEnum.LeaveSpaceID;
    private const int MapChangeRetCmd = (int)MsgIDEnum.MapChangeRetID;
    private const uint LastSuccessfulChange = 10;
    private const float AreaNameDelay = 1.1f;

    /// <summary>Which module hears of entering and leaving each kind of space.</summary>
    public static readonly IReadOnlyDictionary<SpaceType, ModuleDef.Name> Modules = new Dictionary<SpaceType, ModuleDef.Name>
    {
        [SpaceType.SpaceScene] = ModuleDef.Name.VexaWorldModule,
        [SpaceType.SpaceSercet] = ModuleDef.Name.SecretAreaModule,
        [SpaceType.SpaceMirror] = ModuleDef.Name.EctypeModule,
        [SpaceType.SpacePlot] = ModuleDef.Name.EctypeModule,
        [SpaceType.SpaceDaily] = ModuleDef.Name.EctypeEntranceModule,
        [SpaceType.SpaceTeamDaily] = ModuleDef.Name.DailyTeamModule,
        [SpaceType.SpaceMirrorTreasure] = ModuleDef.Name.TreasureModule,
        [SpaceType.SpacePlotTreasure] = ModuleDef.Name.TreasureModule,
        [SpaceType.SpacePersonTower] = ModuleDef.Name.PersonalTowerModule,
        [SpaceType.SpaceGng] = ModuleDef.Name.AfternoonGveModule,
        [SpaceType.SpaceWtask] = ModuleDef.Name.WantedModule,
        [SpaceType.Space10V10] = ModuleDef.Name.PvpModule,
        [SpaceType.SpaceArena] = ModuleDef.Name.ArenaModule,
        [SpaceType.SpaceGuildTerritory] = ModuleDef.Name.EctypeModule,
    };

    /// <summary>The script modules shown and told "OnDisable" with the in-world HUD page, in this order.</summary>
    public static readonly IReadOnlyList<ModuleDef.Name> NotifyModules =
    [
        ModuleDef.Name.TaskModule, ModuleDef.Name.SecretAreaModule, ModuleDef.Name.DailyTeamModule, ModuleDef.Name.AfternoonGveModule,
        ModuleDef.Name.WantedModule, ModuleDef.Name.ExchangeModule, ModuleDef.Name.FriendModule, ModuleDef.Name.PvpModule,
        ModuleDef.Name.ArenaModule, ModuleDef.Name.PersonalTowerModule, ModuleDef.Name.ActivityModule, ModuleDef.Name.PartyTimeModule,
        ModuleDef.Name.BeginnerTargetModule, ModuleDef.Name.SkillUnlockTipsModule, ModuleDef.Name.EctypeEntranceModule, ModuleDef.Name.TeamModule,
    ];

    private bool _isMainUsrServerClientSuccess;
    private bool _isMapServerClientSuccess;
    private bool _isMapPreloadNoticeSuccess;
    private bool _isMapLoadSuccess;
    private bool m_IsMapLinesReq;
    private VexaWorldGame? m_game;
    private VexaWorldStartParam? m_VexaWorldStartParam;
    private EnterSpaceNtf? oldenterSpaceNtf;

    /// <summary>Where a player starts on a map when the server names no usable place.</summary>
    private static readonly System.Numerics.Vector3 MapStart = System.Numerics.Vector3.Zero;
    private ServerMapLoadInfo? m_ServerMapLoadInfo;
    private Action<string>? _onSceneLoadedBinded;
    private Action<int>? _onSceneMapConfigLoad;

    /// <summary>The main player's data record, kept for the module's lifetime.</summary>
    public VitalSignData mainPlayerVitalSignData { get; } = new();

    /// <summary>Raised when all four start conditions hold; the module's own subscriber starts the game.</summary>
    public event Action<VexaWorldStartParam>? onNotifyGameStart;

    /// <summary>Makes the world game.</summary>
    public static Func<VexaWorldGame> GameFactory { get; set; } = () => new VexaWorldGame();

    /// <summary>Where the client-ready and leave-instance requests go; the network service's game connection by default.</summary>
    public static Action<Google.Protobuf.IMessage> SendToSpace { get; set; } =
        message => NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeSpace, message, false, 0, false, false);

    /// <summary>Where map-change and map-line requests go; the lobby on the game connection by default.</summary>
    public static Action<Google.Protobuf.IMessage> SendToLobby { get; set; } =
        message => NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, message, false, 0, false, false);

    /// <summary>The module messages of the moves of units other than the main player.</summary>
    public const string PvpPlayerMove = "OnPvpPlayerMove", SpaceArenaMove = "OnSpaceArenaMove", MonsterMove = "OnMonsterMove";

    public Action<System.Numerics.Vector3>? OnMainPlayerMoveAction;

    public Action<ulong, System.Numerics.Vector3>? OnPvpPlayerMoveAction;

    public Action<ulong, int>? OnPvpSetFaction;

    public Action<float>? OnMainPlayerRotAction;

    public Action<ulong, System.Numerics.Vector3>? OnMonsterMoveAction;

    public Action<ulong, System.Numerics.Vector3>? OnSpaceArenaMoveAction;

    /// <summary>The lobby turned a map change down.</summary>
    public event Action? OnMapChangeRefused;

    public ulong ServerIDCache { get; private set; }

    public ulong SpaceIDCache { get; private set; }

    /// <summary>Kept for the scripts, which may read and write it; the module itself never writes it, so it reads 0.</summary>
    public ulong MapIDCache { get; set; }

    /// <summary>The map of the last enter-space notice; 0 before one arrived.</summary>
    public int OldMapID => oldenterSpaceNtf?.MapID ?? 0;

    /// <summary>An instance: the current space id is above 100000.</summary>
    public bool IsCurrentInFB => m_VexaWorldStartParam?.gameParam.mapData.SpaceId > 100000;

    public bool IsEnterSpace { get; private set; }

    /// <summary>The name of the map whose area was named last; kept across resets.</summary>
    public string OldMapName { get; private set; } = string.Empty;

    /// <summary>The start parameters gathered so far; null before the first entry notice and after a reset.</summary>
    public VexaWorldStartParam? StartParameters => m_VexaWorldStartParam;

    public bool isMainUsrServerClientSuccess { get => _isMainUsrServerClientSuccess; set => SetCondition(ref _isMainUsrServerClientSuccess, value); }

    public bool isMapServerClientSuccess { get => _isMapServerClientSuccess; set => SetCondition(ref _isMapServerClientSuccess, value); }

    public bool isMapPreloadNoticeSuccess { get => _isMapPreloadNoticeSuccess; set => SetCondition(ref _isMapPreloadNoticeSuccess, value); }

    public bool isMapLoadSuccess { get => _isMapLoadSuccess; set => SetCondition(ref _isMapLoadSuccess, value); }

    /// <summary>
    /// The line the player is on. Setting a record shows its line number, tells the map of the line and the
    /// listeners of the server change; setting null only forgets it.
    /// </summary>
    public ServerMapLoadInfo? M_ServerMapLoadInfo
    {
        get => m_ServerMapLoadInfo;
        set
        {
            m_ServerMapLoadInfo = value;
            if (value is null)
            {
                return;
            }

            var world = GameManager.Instance;
            var shown = value.LineID + 1;
            StartParam().gameParam.mapData.ServerIDShow = shown;
            GlobalEvent.onEnterSpaceEvent.Invoke(shown);
            GlobalEvent.OnServerIDChange.Invoke(world.GetCurServerID(), value.ServerID);
            world.ChanageLineSetMapServerID(value.ServerID, shown);
        }
    }

    public VexaWorldGame? GetGame() => m_game;

    public override void Create(object? args)
    {
        base.Create(args);
        Debuger.Log(LOG_TAG + " Create------------------------------------start");
        _onSceneLoadedBinded = _ => OnSceneLoadedBinded();
        _onSceneMapConfigLoad = OnSceneMapLoadComplete;
        GlobalEvent.OnSceneMapConfigLoad.AddListener(_onSceneMapConfigLoad);
        GlobalEvent.OnSceneLoadedBinded.AddListener(_onSceneLoadedBinded);
        onNotifyGameStart += StartGame;
        var net = NetworkManager.Instance;
        net.OnMessageCmd(MapPreloadNoticeCmd, OnMapPreloadNoticeMsg, this, false);
        net.OnMessageCmd(EnterSpaceNtfCmd, OnEnterSpaceNtfMsg, this, false);
        net.OnMessageCmd(UserMainDataNotifyCmd, OnUserMainDataNotifyMsg, this, false);
        net.OnMessageCmd(SpaceLoadEndNtfCmd, OnSpaceLoadEndNtfMsg, this, false);
        net.OnMessageCmd(ServerMapLoadInfoCmd, OnServerMapLoadInfoMsg, this, false);
        net.OnMessageCmd(MapLinesRetCmd, OnMapLinesMsg, this, false);
        net.OnMessageCmd(DialogNotifyCmd, OnDialogNotifyMsg, this, false);
        net.OnMessageCmd(MsgRetCmd, MsgRetManager.Instance.OnMsgRet, this, false);
        net.OnMessageCmd(LeaveSpaceCmd, OnLeaveSpaceMsg, this, false);
        net.OnMessageCmd(MapChangeRetCmd, OnMapChangeRetMsg, this, false);
        SetPlayerCameraAngles(true);
        InputManager.AskMapInSameServer = (mapId, spaceType) => SendFBChangeReq((int)ChangeReason.SameServer, mapId, spaceType, 0, 0, false);
        Debuger.Log(LOG_TAG + " Create------------------------------------end");
    }

    protected override void Show(object? arg)
    {
        Debuger.Log(LOG_TAG + " Show------------------------------------start");
        base.Show(arg);
        Debuger.Log(LOG_TAG + " Show------------------------------------end");
    }

    public override void Release()
    {
        Reset();
        InputManager.AskMapInSameServer = null;
        NetworkManager.Instance.OffTargetMessage(this);
        if (m_game is { } game)
        {
            game.onGameEnd -= StopGame;
            game.GameRestart();
        }

        m_game = null;
        base.Release();
    }

    /// <summary>The map scene has been loaded and bound: start condition 4.</summary>
    public void OnSceneLoadedBinded() => isMapLoadSuccess = true;

    /// <summary>
    /// Asks for the space's entities once the space is entered and the map's scene and scene data are ready,
    /// whichever came later; the scene's own entities follow on the next frame.
    /// </summary>
    [ModuleMessageHandler]
    public void OnClientReady()
    {
        if (!GameManager.Instance.IsMapSceneReady || !IsEnterSpace)
        {
            return;
        }

        SendToSpace(new ClientInsReadyReq());
        Debuger.LogWarning("OnClientReady " + DateTime.Now.ToString("yy-MM-dd hh:mm:ss:f", CultureInfo.InvariantCulture));
        DelayInvoker.DelayInvoke(DelayCreateLoad, 0f, CreateSceneEntities);
    }

    /// <summary>Starts the world game; a game already running is kept and nothing else starts.</summary>
    public void StartGame(VexaWorldStartParam param)
    {
        if (m_game is not null)
        {
            Debuger.LogWarning(LOG_TAG + " StartGame: a game is running, not starting another");
            return;
        }

        m_game = GameFactory();
        m_game.Start(param);
        m_game.onGameEnd += StopGame;
        RoadLog.Step(RoadStep.WorldStarted, "map=" + param.gameParam.mapData.MapID);
    }

    public void StopGame()
    {
        if (m_game is not { } game)
        {
            return;
        }

        game.Stop();
        game.GameRestart();
        m_game = null;
    }

    /// <summary>Start check: runs when a condition turns true; raises the start when all four hold.</summary>
    public void CheckRoleNMApLoadState()
    {
        if (_isMainUsrServerClientSuccess && _isMapServerClientSuccess && _isMapPreloadNoticeSuccess && _isMapLoadSuccess)
        {
            onNotifyGameStart?.Invoke(StartParam());
            return;
        }

        LogFalseCondition(_isMapPreloadNoticeSuccess, "isMapPreloadNoticeSuccess");
        LogFalseCondition(_isMainUsrServerClientSuccess, "isMainUsrServerClientSuccess");
        LogFalseCondition(_isMapServerClientSuccess, "isMapServerClientSuccess");
        LogFalseCondition(_isMapLoadSuccess, "isMapLoadSuccess");
    }

    /// <summary>Asks the lobby for the current map's lines, unless a request is outstanding.</summary>
    public void GetMapLinesReq()
    {
        if (m_IsMapLinesReq)
        {
            return;
        }

        SendToLobby(new MapLinesReq { MapID = GameManager.Instance.GetCurMapId() });
        m_IsMapLinesReq = true;
    }

    /// <summary>
    /// Asks the lobby for a map change; a zero server or space id means the current one, and a guild space is
    /// always asked for with space id 0.
    /// </summary>
    public void SendFBChangeReq(int type, int mapID, int spType, ulong serverID, ulong spaceID, bool isEngerGuildSpace) =>
        SendToLobby(new MapChangeReq
        {
            MapID = mapID,
            Reason = (ChangeReason)type,
            SpType = (SpaceType)spType,
            ServerID = serverID == 0 ? ServerIDCache : serverID,
            SpaceID = isEngerGuildSpace ? 0 : spaceID == 0 ? SpaceIDCache : spaceID,
        });

    /// <summary>Asks to leave the instance the player is in.</summary>
    public void BackToWorld() => SendToSpace(new LeaveInstanceReq());

    /// <summary>
    /// A map change decided here: the start parameters take the new map and server; unless only the line changes,
    /// the map scene has to be bound again; every entity but the main player goes. The running game carries on
    /// (see <see cref="StartGame"/>).
    /// </summary>
    public void OnMapChangeMsg(int type, int mapID, ulong serverID)
    {
        var map = StartParam().gameParam.mapData;
        map.MapID = mapID;
        map.ServerID = serverID;
        if (type != (int)ChangeReason.ChangeLine)
        {
            _isMapLoadSuccess = false;
        }

        var world = GameManager.Instance;
        world.ClearBattleTargets();
        world.ReleaseOtherEntity();
        world.ReleaseAllLocalEntity();
    }

    /// <summary>Places the main player at the first start area (type 2) of the map's scene data, outside the open world.</summary>
    public void LoadMapJson(int mapID) => GameManager.Instance.PlaceAtStartArea(mapID);

    public void OnOpenPage(Func<ModuleDef.Name, object?> parentOf)
    {
        foreach (var module in NotifyModules)
        {
            ModuleManager.Instance.ShowModule(module, parentOf(module));
        }
    }

    public void OnClosePage()
    {
        foreach (var module in NotifyModules)
        {
            ModuleManager.Instance.SendMessage(module, "OnDisable", null);
        }
    }

    public void OpenFullMapWindow() => ModuleManager.Instance.ShowModule(ModuleDef.Name.WorldMapModule, null);

    public void TestBackVexaWorld() => ModuleManager.Instance.ReleaseModule(ModuleDef.Name.VexaWorldModule, null);

    public void UpdateCurrentMapStaticNPCData()
    {
    }

    public void OnMainPlayerMove(float x, float y, float z) => OnMainPlayerMoveAction?.Invoke(new(x, y, z));

    public void OnPvpPlayerMove(ulong eid, float x, float y, float z) => OnPvpPlayerMoveAction?.Invoke(eid, new(x, y, z));

    public void OnSetPvpFaction(ulong eid, int faction) => OnPvpSetFaction?.Invoke(eid, faction);

    public void OnMainPlayerRot(float rot) => OnMainPlayerRotAction?.Invoke(rot);

    public void OnSpaceArenaMove(ulong eid, float x, float y, float z) => OnSpaceArenaMoveAction?.Invoke(eid, new(x, y, z));

    public void OnMonsterMove(ulong entityId, float x, float y, float z) => OnMonsterMoveAction?.Invoke(entityId, new(x, y, z));

    /// <summary>
    /// Tells the module's listeners that the main player moved: straight to them while the module runs, as this
    /// comes every step and a message's boxed arguments would be garbage each time; before the module exists the
    /// message waits for it, as any message does.
    /// </summary>
    public static void SendMainPlayerMove(System.Numerics.Vector3 pos)
    {
        if (ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) is VexaWorldModule world)
        {
            world.OnMainPlayerMoveAction?.Invoke(pos);
            return;
        }
        ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, "OnMainPlayerMove", [pos]);
    }

    /// <summary>Tells the module's listeners of another unit's move (<see cref="MonsterMove"/>, <see cref="PvpPlayerMove"/> or <see cref="SpaceArenaMove"/>), as <see cref="SendMainPlayerMove"/> does.</summary>
    public static void SendUnitMove(string move, ulong entityId, System.Numerics.Vector3 pos)
    {
        if (ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) is VexaWorldModule world)
        {
            world.UnitMoved(move, entityId, pos);
            return;
        }
        ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, move, [entityId, pos]);
    }

    private void UnitMoved(string move, ulong entityId, System.Numerics.Vector3 pos)
    {
        switch (move)
        {
            case PvpPlayerMove:
                OnPvpPlayerMoveAction?.Invoke(entityId, pos);
                break;
            case SpaceArenaMove:
                OnSpaceArenaMoveAction?.Invoke(entityId, pos);
                break;
            case MonsterMove:
                OnMonsterMoveAction?.Invoke(entityId, pos);
                break;
        }
    }

    /// <summary>
    /// Module messages: the space-kind notices this module answers for the open world, and the units' movement
    /// notices, which carry a position vector.
    /// </summary>
    protected override void OnModuleMessage(string msg, object?[]? args)
    {
        switch (msg, args)
        {
            case ("OnCustomEnterEctype", _):
                OnCustomEnterEctype();
                break;
            case ("OnCustomLevelEctype", _):
                if (GameManager.Instance.GetCurMapType() != SpaceType.SpaceGuildTerritory)
                {
                    GlobalEvent.OnSetTaskWidgetShow.Invoke(false);
                }

                break;
            case ("OnMainPlayerMove", [System.Numerics.Vector3 pos]):
                OnMainPlayerMoveAction?.Invoke(pos);
                break;
            case (PvpPlayerMove or SpaceArenaMove or MonsterMove, [ulong eid, System.Numerics.Vector3 pos]):
                UnitMoved(msg, eid, pos);
                break;
            case ("OnSetPvpFaction", [ulong eid, int faction]):
                OnPvpSetFaction?.Invoke(eid, faction);
                break;
            case ("OnMainPlayerRot", [int angle]):
                OnMainPlayerRotAction?.Invoke(angle);
                break;
            default:
                base.OnModuleMessage(msg, args);
                break;
        }
    }

    private void OnCustomEnterEctype()
    {
        var mapType = GameManager.Instance.GetCurMapType();
        GlobalEvent.OnSetTaskWidgetShow.Invoke(mapType != SpaceType.SpaceGuildTerritory);
        if (mapType == SpaceType.SpaceScene)
        {
            GameManager.Instance.OnEnterOpenWorldServices();
        }
    }

    private void OnLeaveSpaceMsg(MessageHandleData data)
    {
        IsEnterSpace = false;
        Debuger.LogWarning(LOG_TAG + " OnLeaveSpace");
        var world = GameManager.Instance;
        (world.M_MainPlayerCtrlBase as PlayerCtrlGroup)?.LeaveSpace();
        GlobalEvent.OnLeaveSpace.Invoke(true);
        world.TriggerEvent(TriggerEventType.LeaveSpace, true);
        world.OnLeaveSpaceServices();
    }

    private void OnMapChangeRetMsg(MessageHandleData data)
    {
        ModuleManager.Instance.SendMessage(EventBossRankModuleScript.Id, EventBossRankModuleScript.OnCloseBossRank, []);
        if (data.data is not MapChangeRet reply || (uint)reply.RetValue > LastSuccessfulChange)
        {
            Debuger.LogWarning(LOG_TAG + " map change refused: " + data.data);
            OnMapChangeRefused?.Invoke();
            return;
        }

        var world = GameManager.Instance;
        if (reply.Reason == ChangeReason.ChangeLine)
        {
            world.OnLineChangeFinished();
        }

        world.TriggerEvent(TriggerEventType.MapChangeRet, reply);
    }

    private void OnDialogNotifyMsg(MessageHandleData data)
    {
        if (data.data is not DialogNotify notice)
        {
            return;
        }

        if (LocalDataManager.Instance.GetCommonDialogDataCell(notice.DialogID) is { } row)
        {
            GameManager.Instance.EventPreNewPlayerEvent(string.Format(CultureInfo.InvariantCulture, "1_{0}_{1}_1", row.Dialog_type, notice.DialogID));
        }

        ModuleManager.Instance.SendMessage(AvgLuaModuleScript.Id, AvgLuaModuleScript.OnOpenAvgFromServer, [notice.DialogID, notice.EntityID]);
    }

    private void OnMapPreloadNoticeMsg(MessageHandleData data)
    {
        if (data.data is not MapPreloadNotice notice)
        {
            return;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 初始登录 OnMapPreloadNoticeMsg 【开始】  MapPreloadNoticeMsg={1}", LOG_TAG, notice));
        if (notice.MapID == 0)
        {
            return;
        }

        Debuger.LogWarning("初始登录 登录流程 不处理 HandleRPCMsg");
        var world = GameManager.Instance;
        world.IsLockGameMsgHandle = true;
        world.CacheMainPlayerPropSyncList.Clear();
        var param = StartParam();
        VexaScenesManager.Instance.CurPartnerID = notice.PartnerID;
        world.TriggerEvent(TriggerEventType.MapPreloadNotice, notice);
        InputManager.Instance.ClearMoveCommand();
        world.CommonChangeMap(param.gameParam, notice.MapID, (int)notice.SpType);
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 初始登录 OnMapPreloadNoticeMsg 【结束】  MapPreloadNoticeMsg={1}", LOG_TAG, notice));
        M_ServerMapLoadInfo = null;
        isMapPreloadNoticeSuccess = true;
        world.ReleaseOtherEntity();
        world.ReleaseAllLocalEntity();
    }

    private void OnEnterSpaceNtfMsg(MessageHandleData data)
    {
        if (data.data is not EnterSpaceNtf notice)
        {
            return;
        }

        Debuger.LogWarning("初始登录 玩家进入场景回调----------------------------------------------------- 开始");
        SpaceKindNotices(notice);
        var world = GameManager.Instance;
        world.ClearBattleTargets();
        world.TriggerEvent(TriggerEventType.Ectype, notice);
        var param = StartParam();
        var map = param.gameParam.mapData;
        map.SpaceId = notice.SpaceID;
        map.MapID = notice.MapID;
        map.ServerID = notice.ServerID;
        map.SpaceType = notice.SpType;
        param.gameParam.serverID = notice.ServerID;
        ServerIDCache = notice.ServerID;
        SpaceIDCache = notice.SpaceID;
        world.SetObstacleInfo(notice.ObstacleInfo);
        if (notice.SpType == SpaceType.SpaceScene)
        {
            DelayInvoker.DelayInvoke(AreaNameDelay, ShowAreaName);
        }

        var camera = notice.MapID is 10002 or 10003;
        world.SetBattleCameraEffect(camera, camera ? BattleCameraEffect : string.Empty);
        var start = StartOf(notice);
        mainPlayerVitalSignData.Pos = start;
        (world.M_MainPlayerCtrlBase as PlayerCtrlGroup)?.EnterSpace(start, notice.StartRot);
        IsEnterSpace = true;
        isMapServerClientSuccess = true;
        OnClientReady();
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "初始登录 玩家进入场景回调-----------------------------------{0}------{1}------------ 结束", start, notice.StartRot));
    }

    // A start the server gives without a finite place would leave the player nowhere, sending nothing: the map's
    // start, its origin, stands in, as for a notice without a start.
    private static System.Numerics.Vector3 StartOf(EnterSpaceNtf notice)
    {
        var start = notice.StartPos?.ToNumerics() ?? MapStart;
        if (float.IsFinite(start.X) && float.IsFinite(start.Y) && float.IsFinite(start.Z))
        {
            return start;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "初始登录 EnterSpaceNtf start position not finite on map {0}; the map's start is used", notice.MapID));
        return MapStart;
    }

    private void OnUserMainDataNotifyMsg(MessageHandleData data)
    {
        if (data.data is not UserMainDataNotify notice)
        {
            return;
        }

        Debuger.LogWarning("初始登录 全量同步主角的属性信息----------------------------------------------------- 开始");
        var world = GameManager.Instance;
        world.M_UserMainDataNotifyIsSuccess = false;
        var param = StartParam();
        param.players.Clear();
        // The record keeps its values from notice to notice: a later full sync only announces what changed.
        mainPlayerVitalSignData.M_EntityID = notice.EntityID;
        mainPlayerVitalSignData.EntityType = E_EntityType.Player;
        param.players.Add(mainPlayerVitalSignData);
        param.MainPlayerEnityId = notice.EntityID;
        world.MainPlayerEnityId = notice.EntityID;
        if (notice.Prop is { } props)
        {
            mainPlayerVitalSignData.UpdateWithAttr(props, true);
        }

        if (!mainPlayerVitalSignData.IsDead && world.M_MainPlayerCtrlBase?.M_Curr is NPCEntityBase unit)
        {
            unit.SetMovmentForceState();
        }

        mainPlayerVitalSignData.isMainPlayer = true;
        var attrs = mainPlayerVitalSignData.Attrs;
        var name = attrs?.GetStrValue("Name") ?? "";
        var job = attrs?.GetUIntValue("Job") ?? 0;
        isMainUsrServerClientSuccess = name.Length > 0 && job != 0;
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} OnUserMainDataNotify name={1},jobId={2},IsMainUsrServerClientSuccess={3}",
            LOG_TAG, name, job, isMainUsrServerClientSuccess));
        world.ChangeSceneFlag((uint)(attrs?.GetULongValue("SceneFlag") ?? 0));
        world.M_UserMainDataNotifyIsSuccess = true;
        world.OnMainUserDataServices();
        GlobalEvent.OnMainPlayerIsReady.Invoke(null);
        Debuger.LogWarning("初始登录 全量同步主角的属性信息----------------------------------------------------- 结束");
    }

    private void OnSpaceLoadEndNtfMsg(MessageHandleData data)
    {
        Debuger.LogWarning("初始登录 登录流程 OnSpaceLoadEndNtf 结束-----------------------------------------------------");
        var world = GameManager.Instance;
        world.IsLockGameMsgHandle = false;
        if (m_VexaWorldStartParam?.gameParam.mapData.SpaceType == SpaceType.SpaceScene && m_ServerMapLoadInfo is null)
        {
            GetMapLinesReq();
        }

        if (oldenterSpaceNtf is { SpType: not (SpaceType.SpaceScene or SpaceType.SpaceMirror) })
        {
            SetPlayerCameraAngles(false);
        }

        world.ClearClientBattleStates();
        DelayInvoker.UnscaledDelayInvoke(0.2f, _ => ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnUpdateService, []));
    }

    private void OnServerMapLoadInfoMsg(MessageHandleData data)
    {
        if (data.data is not ServerMapLoadInfo line)
        {
            return;
        }

        Debuger.LogWarning("初始登录 登录流程 ServerMapLoadInfo 分线-----------------------------------------------------");
        M_ServerMapLoadInfo = line;
    }

    /// <summary>The lines reply: the first line of the current server and space becomes the player's line.</summary>
    private void OnMapLinesMsg(MessageHandleData data)
    {
        if (!m_IsMapLinesReq || data.data is not MapLinesRet reply)
        {
            return;
        }

        m_IsMapLinesReq = false;
        if (m_VexaWorldStartParam is not { } param)
        {
            Debuger.LogWarning("初始登录 OnMapLinesMsg() 缓存的地图信息都是空的err!!!");
            return;
        }

        var map = param.gameParam.mapData;
        if (reply.FindLine(map.ServerID, map.SpaceId) is { } line)
        {
            M_ServerMapLoadInfo = line;
        }
    }

    /// <summary>Tells the module of the old kind of space that the player left it and the new kind's module that the player entered.</summary>
    private void SpaceKindNotices(EnterSpaceNtf notice)
    {
        var modules = ModuleManager.Instance;
        if (oldenterSpaceNtf is { } old)
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "切地图 旧的=>{0} 新的=>{1}", old.SpaceID, notice.SpaceID));
            if ((old.SpaceID != notice.SpaceID || old.ServerID != notice.ServerID) && Modules.TryGetValue(old.SpType, out var left))
            {
                modules.SendMessage(left, "OnCustomLevelEctype", null);
            }

            GlobalEvent.OnExitScene.Invoke(old.MapID);
        }

        if (Modules.TryGetValue(notice.SpType, out var entered))
        {
            modules.SendMessage(entered, "OnCustomEnterEctype", null);
        }

        GlobalEvent.OnEntryScene.Invoke(notice.MapID);
        oldenterSpaceNtf = notice;
    }

    /// <summary>Names the area of the last entered map once, unless it is the one named last; a reset in between leaves nothing to name.</summary>
    private void ShowAreaName(object?[]? args)
    {
        if (oldenterSpaceNtf is not { } entered || LocalDataManager.Instance.GetMapCfgData(entered.MapID) is not { } map || map.MapName == OldMapName)
        {
            return;
        }

        OldMapName = map.MapName;
        GameManager.Instance.ShowAreaName(map.MapName, map.EnterTip);
    }

    /// <summary>The scene's own entities, once the client reported ready; a reset in between leaves nothing to do.</summary>
    private void CreateSceneEntities(object?[]? args)
    {
        if (m_VexaWorldStartParam is not { } param)
        {
            return;
        }

        var world = GameManager.Instance;
        if (param.gameParam.mapData.SpaceType == SpaceType.SpaceScene)
        {
            world.InitCreateWantedEntity();
        }

        world.InitCreateSceneNPCEntity();
        world.InitCreateSceneObjectEntity();
    }

    // The server does not order the enter-space notice and the map's scene data: whichever comes second finds both,
    // so the main player's triggers are built again here from the data just read.
    private void OnSceneMapLoadComplete(int mapId) =>
        (GameManager.Instance.M_MainPlayerCtrlBase as PlayerCtrlGroup)?.CreateMainRoleTrigger();

    /// <summary>Back to the state before the first entry notice; the old map name, the line request mark and the player's record stay.</summary>
    private void Reset()
    {
        m_VexaWorldStartParam = null;
        _isMainUsrServerClientSuccess = false;
        _isMapServerClientSuccess = false;
        _isMapPreloadNoticeSuccess = false;
        _isMapLoadSuccess = false;
        m_ServerMapLoadInfo = null;
        oldenterSpaceNtf = null;
        IsEnterSpace = false;
        ServerIDCache = 0;
        SpaceIDCache = 0;
        DelayInvoker.CancelInvoke(DelayCreateLoad);
        if (_onSceneLoadedBinded is not null)
        {
            GlobalEvent.OnSceneLoadedBinded.RemoveListener(_onSceneLoadedBinded);
        }

        if (_onSceneMapConfigLoad is not null)
        {
            GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onSceneMapConfigLoad);
        }

        onNotifyGameStart = null;
        NetworkManager.Instance.gameSocket.ReSetPing();
    }

    /// <summary>The player camera looks straight ahead (yaw 0) and down at 43 degrees.</summary>
    private static void SetPlayerCameraAngles(bool force)
    {
        CameraManager.Instance.SetPlayerCameraAngleY(0f, force);
        CameraManager.Instance.SetPlayerCameraAngleX(43f, force);
    }

    private VexaWorldStartParam StartParam() => m_VexaWorldStartParam ??= new VexaWorldStartParam();

    private void SetCondition(ref bool condition, bool value)
    {
        if (condition == value)
        {
            return;
        }

        condition = value;
        if (value)
        {
            CheckRoleNMApLoadState();
        }
    }

    // Only a developer build names the conditions still missing; the player's game logs nothing here.
    [System.Diagnostics.Conditional("VEXA_DEVELOPER_BUILD")]
    private static void LogFalseCondition(bool condition, string name)
    {
        if (!condition)
        {
            Debuger.LogWarning(LOG_TAG + " CheckRoleNMApLoadState " + name + " is false");
        }
    }
}
