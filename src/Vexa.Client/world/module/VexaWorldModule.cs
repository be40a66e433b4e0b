using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>
/// The world module: collects the four start conditions (main-user data, enter space, map preload, bound map
/// scene) in any order and starts the world game once, on the last of them; follows the player from space to
/// space and asks for the space's entities once both the space is entered and the map is ready.
/// </summary>
public sealed class VexaWorldModule : BusinessModule
{
    private const string LOG_TAG = "[VexaWorldModule]";
    private const int MapPreloadNoticeCmd = 4821;
    private const int EnterSpaceNtfCmd = 4822;
    private const int UserMainDataNotifyCmd = 4806;
    private const int SpaceLoadEndNtfCmd = 4831;
    private const int LeaveSpaceCmd = 4823;
    private const int MapChangeRetCmd = 4825;
    private const uint LastSuccessfulChange = 10;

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
    private VexaWorldGame? m_game;
    private VexaWorldStartParam? m_VexaWorldStartParam;
    private EnterSpaceNtf? oldenterSpaceNtf;

    /// <summary>The main player's data record, kept for the module's lifetime.</summary>
    public VitalSignData mainPlayerVitalSignData { get; } = new();

    /// <summary>Raised when all four start conditions hold; the module's own subscriber starts the game.</summary>
    public event Action<VexaWorldStartParam>? onNotifyGameStart;

    /// <summary>Makes the world game; the world entity manager's step joins here when the game starts.</summary>
    public static Func<VexaWorldGame> GameFactory { get; set; } = () => new VexaWorldGame(_ => { });

    /// <summary>Where the client-ready and leave-instance requests go; the network service's game connection by default.</summary>
    public static Action<Google.Protobuf.IMessage> SendToSpace { get; set; } =
        message => NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeSpace, message, false, 0, false, false);

    /// <summary>Where map-change requests go; the lobby on the game connection by default.</summary>
    public static Action<Google.Protobuf.IMessage> SendToLobby { get; set; } =
        message => NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, message, false, 0, false, false);

    public Action<System.Numerics.Vector3>? OnMainPlayerMoveAction;

    public Action<ulong, System.Numerics.Vector3>? OnPvpPlayerMoveAction;

    public Action<ulong, int>? OnPvpSetFaction;

    public Action<float>? OnMainPlayerRotAction;

    public Action<ulong, System.Numerics.Vector3>? OnMonsterMoveAction;

    public Action<ulong, System.Numerics.Vector3>? OnSpaceArenaMoveAction;

    /// <summary>Raised when the player leaves a space.</summary>
    public event Action<bool>? OnLeaveSpace;

    public ulong ServerIDCache { get; private set; }

    public ulong SpaceIDCache { get; private set; }

    /// <summary>The map of the last enter-space notice; 0 before one arrived.</summary>
    public int OldMapID => oldenterSpaceNtf?.MapID ?? 0;

    public bool IsEnterSpace { get; private set; }

    /// <summary>The map reports its scene and scene data ready.</summary>
    public bool IsMapReady { get; private set; }

    public bool isMainUsrServerClientSuccess { get => _isMainUsrServerClientSuccess; set => SetCondition(ref _isMainUsrServerClientSuccess, value); }

    public bool isMapServerClientSuccess { get => _isMapServerClientSuccess; set => SetCondition(ref _isMapServerClientSuccess, value); }

    public bool isMapPreloadNoticeSuccess { get => _isMapPreloadNoticeSuccess; set => SetCondition(ref _isMapPreloadNoticeSuccess, value); }

    public bool isMapLoadSuccess { get => _isMapLoadSuccess; set => SetCondition(ref _isMapLoadSuccess, value); }

    public VexaWorldGame? GetGame() => m_game;

    public override void Create(object? args)
    {
        base.Create(args);
        Debuger.Log(LOG_TAG + " Create------------------------------------start");
        onNotifyGameStart += StartGame;
        var net = NetworkManager.Instance;
        net.OnMessageCmd(MapPreloadNoticeCmd, OnMapPreloadNoticeMsg, this, false);
        net.OnMessageCmd(EnterSpaceNtfCmd, OnEnterSpaceNtfMsg, this, false);
        net.OnMessageCmd(UserMainDataNotifyCmd, OnUserMainDataNotifyMsg, this, false);
        net.OnMessageCmd(SpaceLoadEndNtfCmd, OnSpaceLoadEndNtfMsg, this, false);
        net.OnMessageCmd(LeaveSpaceCmd, OnLeaveSpaceMsg, this, false);
        net.OnMessageCmd(MapChangeRetCmd, OnMapChangeRetMsg, this, false);
        Debuger.Log(LOG_TAG + " Create------------------------------------end");
    }

    public override void Release()
    {
        NetworkManager.Instance.OffTargetMessage(this);
        onNotifyGameStart = null;
        m_game?.GameRestart();
        m_game = null;
        m_VexaWorldStartParam = null;
        oldenterSpaceNtf = null;
        base.Release();
    }

    /// <summary>The map scene has been loaded and bound: start condition 4.</summary>
    public void OnSceneLoadedBinded() => isMapLoadSuccess = true;

    /// <summary>The map's scene and scene data are ready.</summary>
    public void OnMapReady()
    {
        IsMapReady = true;
        OnClientReady();
    }

    /// <summary>A new map begins loading: its readiness is to come again.</summary>
    public void OnMapLoadStart() => IsMapReady = false;

    /// <summary>Asks for the space's entities once the space is entered and the map is ready, whichever came later.</summary>
    public void OnClientReady()
    {
        if (!IsMapReady || !IsEnterSpace)
        {
            return;
        }

        SendToSpace(new ClientInsReadyReq());
        Debuger.LogWarning("OnClientReady " + DateTime.Now.ToString("yy-MM-dd hh:mm:ss:f", System.Globalization.CultureInfo.InvariantCulture));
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
    }

    public void StopGame()
    {
        m_game?.GameRestart();
        m_game = null;
    }

    /// <summary>Start check: runs when a condition turns true; raises the start when all four hold.</summary>
    public void CheckRoleNMApLoadState()
    {
        if (_isMainUsrServerClientSuccess && _isMapServerClientSuccess && _isMapPreloadNoticeSuccess && _isMapLoadSuccess)
        {
            onNotifyGameStart?.Invoke(StartParam());
        }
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
    /// the map scene has to be bound again. The running game carries on (see <see cref="StartGame"/>).
    /// </summary>
    public void OnMapChangeMsg(int type, int mapID, ulong serverID)
    {
        var param = StartParam();
        param.MapID = mapID;
        param.ServerID = serverID;
        if (type != (int)ChangeReason.ChangeLine)
        {
            _isMapLoadSuccess = false;
        }
    }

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

    public void OnMainPlayerMove(float x, float y, float z) => OnMainPlayerMoveAction?.Invoke(new(x, y, z));

    public void OnPvpPlayerMove(ulong eid, float x, float y, float z) => OnPvpPlayerMoveAction?.Invoke(eid, new(x, y, z));

    public void OnSetPvpFaction(ulong eid, int faction) => OnPvpSetFaction?.Invoke(eid, faction);

    public void OnMainPlayerRot(float rot) => OnMainPlayerRotAction?.Invoke(rot);

    public void OnSpaceArenaMove(ulong eid, float x, float y, float z) => OnSpaceArenaMoveAction?.Invoke(eid, new(x, y, z));

    public void OnMonsterMove(ulong entityId, float x, float y, float z) => OnMonsterMoveAction?.Invoke(entityId, new(x, y, z));

    private void OnLeaveSpaceMsg(MessageHandleData data)
    {
        IsEnterSpace = false;
        Debuger.LogWarning(LOG_TAG + " OnLeaveSpace");
        OnLeaveSpace?.Invoke(true);
    }

    private void OnMapChangeRetMsg(MessageHandleData data)
    {
        ModuleManager.Instance.SendMessage(ModuleDef.Name.EventBossRankModule, "OnCloseBossRank", []);
        if (data.data is not MapChangeRet reply || (uint)reply.RetValue > LastSuccessfulChange)
        {
            Debuger.LogWarning(LOG_TAG + " map change refused: " + (data.data as MapChangeRet)?.RetValue);
        }
    }

    private void OnMapPreloadNoticeMsg(MessageHandleData data)
    {
        if (data.data is not MapPreloadNotice notice || notice.MapID == 0)
        {
            return;
        }

        Debuger.LogWarning(LOG_TAG + " 初始登录 OnMapPreloadNoticeMsg 【开始】 MapID=" + notice.MapID);
        GameManager.Instance.IsLockGameMsgHandle = true;
        var param = StartParam();
        param.MapID = notice.MapID;
        param.SpType = notice.SpType;
        OnMapLoadStart();
        isMapPreloadNoticeSuccess = true;
    }

    private void OnEnterSpaceNtfMsg(MessageHandleData data)
    {
        if (data.data is not EnterSpaceNtf notice)
        {
            return;
        }

        var param = StartParam();
        param.SpaceID = notice.SpaceID;
        param.MapID = notice.MapID;
        param.ServerID = notice.ServerID;
        param.SpType = notice.SpType;
        ServerIDCache = notice.ServerID;
        SpaceIDCache = notice.SpaceID;
        oldenterSpaceNtf = notice;
        if (notice.StartPos is { } start)
        {
            mainPlayerVitalSignData.Pos = start.ToNumerics();
        }

        IsEnterSpace = true;
        isMapServerClientSuccess = true;
        OnClientReady();
    }

    private void OnUserMainDataNotifyMsg(MessageHandleData data)
    {
        if (data.data is not UserMainDataNotify notice)
        {
            return;
        }

        var param = StartParam();
        param.players.Clear();
        mainPlayerVitalSignData.Create(notice.EntityID, E_EntityType.Player, false);
        param.players.Add(mainPlayerVitalSignData);
        param.MainPlayerEnityId = notice.EntityID;
        GameManager.Instance.MainPlayerEnityId = notice.EntityID;
        if (notice.Prop is { } props)
        {
            mainPlayerVitalSignData.UpdateWithAttr(props, true);
        }

        var attrs = mainPlayerVitalSignData.Attrs;
        var name = attrs?.GetStrValue("Name") ?? "";
        var job = attrs?.GetUIntValue("Job") ?? 0;
        isMainUsrServerClientSuccess = name.Length > 0 && job != 0;
        Debuger.LogWarning(string.Format("{0} OnUserMainDataNotify jobId={1},IsMainUsrServerClientSuccess={2}", LOG_TAG, job, isMainUsrServerClientSuccess));
    }

    private void OnSpaceLoadEndNtfMsg(MessageHandleData data) => GameManager.Instance.IsLockGameMsgHandle = false;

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
}
