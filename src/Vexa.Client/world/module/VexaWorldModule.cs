using ProtoMsg;
using SGF;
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

    private bool _isMainUsrServerClientSuccess;
    private bool _isMapServerClientSuccess;
    private bool _isMapPreloadNoticeSuccess;
    private bool _isMapLoadSuccess;
    private VexaWorldGame? m_game;
    private VexaWorldStartParam? m_VexaWorldStartParam;

    /// <summary>The main player's data record, kept for the module's lifetime.</summary>
    public VitalSignData mainPlayerVitalSignData { get; } = new();

    /// <summary>Raised when all four start conditions hold; the module's own subscriber starts the game.</summary>
    public event Action<VexaWorldStartParam>? onNotifyGameStart;

    /// <summary>Makes the world game; the world entity manager's step joins here when the game starts.</summary>
    public static Func<VexaWorldGame> GameFactory { get; set; } = () => new VexaWorldGame(_ => { });

    /// <summary>Where the client-ready request goes; the network service's game connection by default.</summary>
    public static Action<Google.Protobuf.IMessage> SendToSpace { get; set; } =
        message => NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeSpace, message, false, 0, false, false);

    public ulong ServerIDCache { get; private set; }

    public ulong SpaceIDCache { get; private set; }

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
        Debuger.Log(LOG_TAG + " Create------------------------------------end");
    }

    public override void Release()
    {
        NetworkManager.Instance.OffTargetMessage(this);
        onNotifyGameStart = null;
        m_game?.GameRestart();
        m_game = null;
        m_VexaWorldStartParam = null;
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
