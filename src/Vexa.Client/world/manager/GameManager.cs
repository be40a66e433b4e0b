using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Engine;
using ProtoMsg;
using VexaProjectDef;

namespace Vexa.Client.World;

/// <summary>
/// The world entity manager, as far as the network dispatch and the entities need it: the pacing of arrival lists,
/// the hold of RPC messages for entities whose controller does not exist yet, the reply bookkeeping of requests
/// registered as waiting for a reply command, the main player's id and controller, the controllers by entity id
/// and the world's context. Creating and stepping the controllers joins with the world loop.
/// </summary>
public sealed class GameManager : ServiceModule<GameManager>
{
    /// <summary>The area-of-interest hold: set at construction, at every verify reply and map preload, cleared by the space-load end.</summary>
    public bool IsLockGameMsgHandle = true;

    /// <summary>The main player's entity id from the main-user data notice; the fallback of <see cref="mainPlayerId"/>.</summary>
    public ulong MainPlayerEnityId;

    /// <summary>The controllers of the game by entity id.</summary>
    public readonly Dictionary<ulong, EntityCtrlBase> m_mapEntityCtrlCopy = [];

    /// <summary>The shared record of entity commands the client decides (deletes after a death or an interaction display).</summary>
    public readonly GameCommand gameCommand = new();

    private readonly List<MessageHandleData> _heldRpcMessages = [];
    private bool _isReportNewPlayerLog;
    private GameContext? m_context;

    /// <summary>The current map; null before the first map.</summary>
    public GameMap? m_map;

    /// <summary>The world's record of the map it is on, which the current map reads.</summary>
    public readonly MapData m_mapData = new();


    /// <summary>An item tip window is open.</summary>
    public bool IsOpenItemTips;

    /// <summary>A function tip window is open.</summary>
    public bool IsOpenFuncTips;

    /// <summary>False while a map change is under way.</summary>
    public bool M_ChanageMapIsSuccess;

    /// <summary>The main user data of the entered world has been notified.</summary>
    public bool M_MainUserDataIsSuccess;

    /// <summary>The last area name shown.</summary>
    public string OldAreaName = string.Empty;

    // Whether the map's configuration allows the camera to turn.
    private bool _cfgRotateCamera = true;

    /// <summary>The player's own setting that the camera may turn ("Setting_Camera").</summary>
    public bool SettingRotateCamera = true;

    /// <summary>Whether the camera may turn: the map's configuration and the player's setting allow it.</summary>
    public bool GetIsCanRotateCamera() => _cfgRotateCamera && SettingRotateCamera;

    /// <summary>Stores the map's rotation flag; a rotation that becomes forbidden ends a running drag.</summary>
    public void SetCfgRotateCameraState(bool canRotate)
    {
        _cfgRotateCamera = canRotate;
        if (!canRotate)
        {
            CameraManager.Instance.CloseCameraRotate();
        }
    }

    /// <summary>True when both the main user data notice and the map change reported success.</summary>
    public bool GetMapChanageIsSuccess() => M_MainUserDataIsSuccess && M_ChanageMapIsSuccess;

    public ProtoMsg.SpaceType GetCurMapType() => m_map?.GetMapType() ?? ProtoMsg.SpaceType.SpaceScene;

    public int GetCurMapId() => m_map?.GetMapId() ?? -1;

    public int GetBaseMapId() => m_map?.GetBaseMapId() ?? -1;

    public bool GetMapIsHidePartner() => m_map?.GetMapIsHidePartner() ?? false;

    /// <summary>
    /// Moves the world to a map: another map of the same scene loads in place, another scene (or the first map)
    /// loads with its scene; the same map changes nothing here, and a map without a row is ignored.
    /// </summary>
    public void CommonChangeMap(int newMapId, ProtoMsg.SpaceType spaceType)
    {
        var result = m_map?.CheckIsSameData(m_mapData, newMapId, spaceType) ?? E_DealMapType.ChangeScene;
        if (result is E_DealMapType.Default or E_DealMapType.SameId)
        {
            return;
        }

        int oldMapId = m_mapData.MapID;
        if (m_map is not null)
        {
            GlobalEvent.OnMapChange.Invoke(oldMapId, newMapId);
        }

        m_mapData.MapID = newMapId;
        m_mapData.SpaceType = spaceType;
        if (result == E_DealMapType.CommonChangeWaveFB && m_map is not null)
        {
            SetMap();
        }
        else
        {
            CreateMap();
        }
    }

    /// <summary>Unloads the current map (or makes the first) and loads the record's map with its scene.</summary>
    public void CreateMap()
    {
        if (m_map is { } map)
        {
            map.Unload();
        }
        else
        {
            m_map = new GameMap();
        }

        m_map.Load(m_mapData, isChangeScene: true);
    }

    /// <summary>Loads the record's map in the scene that is loaded.</summary>
    public void SetMap() => m_map?.Load(m_mapData, isChangeScene: false);

    public void ReleaseMap()
    {
        m_map?.Unload();
        m_map?.Release();
        m_map = null;
    }

    public void SetObstacleInfo(IReadOnlyDictionary<int, bool>? states) => m_map?.SetObstacleInfo(states);

    public void SetHideAirWallEffect(bool hide) => m_map?.SetHideEffect(hide);

    public void ChanageLineSetMapServerID(ulong serverId, int serverIdShow) => m_map?.ChanageLineSetMapServerID(serverId, serverIdShow);

    /// <summary>The world step's part of the map: the main player's walking and triggers, then the map.</summary>
    public void EnterFrame(int frameIndex)
    {
        (M_MainPlayerCtrlBase as PlayerCtrlGroup)?.EnterFrame(frameIndex);
        m_map?.EnterFrame(frameIndex);
    }

    /// <summary>Raises the auto-battle channel event with a name and a value.</summary>
    public void TriggerEvent(string name, object? value) => GlobalEvent.AutoBattleEvent.Invoke(name, value);
    private readonly Dictionary<int, List<int>> _retListenCmds = [];
    private readonly HashSet<int> _regSendCmds = [];

    /// <summary>The main player's level and job base id, as the world sets them; 0 before there is a main player.</summary>
    public int MainPlayerLevel { get; set; }

    public int MainPlayerJobBaseId { get; set; }

    /// <summary>True while the bare login page is in front; the login windows clear it and the world page sets it. Scripts read it.</summary>
    public bool IsLoginInitState = true;

    /// <summary>The main player's controller, or null.</summary>
    public EntityCtrlBase? M_MainPlayerCtrlBase { get; set; }

    /// <summary>The entity id of the main controller's entity when both exist, else <see cref="MainPlayerEnityId"/>.</summary>
    public ulong mainPlayerId => M_MainPlayerCtrlBase?.M_Curr is { } entity ? entity.EntityId : MainPlayerEnityId;

    /// <summary>The world's context; none before the first map exists.</summary>
    public GameContext? Context
    {
        get => m_context;
        set => m_context = value;
    }

    /// <summary>
    /// Answers whether the current map's scene data places an entity of that kind and configuration id ignoring
    /// gravity; set by the map while its scene data is loaded.
    /// </summary>
    public Func<int, long, bool>? SceneIgnoreGravity { get; set; }

    /// <summary>The controller of the entity, or null.</summary>
    public EntityCtrlBase? GetEntityCtr(ulong entityId) => m_mapEntityCtrlCopy.GetValueOrDefault(entityId);

    /// <summary>The avatar row of the entity's current object, or null without a controller or row.</summary>
    public AvatarDataCell? GetEntityAvatarById(ulong entityId) => GetEntityCtr(entityId)?.M_Curr?.avatarDataCell;

    /// <summary>Whether the scene data places the entity ignoring gravity: false for a kind above 16 or without scene data.</summary>
    public bool GetEntityIDIsIgnoreGravity(int kind, long cfgId) => kind <= 16 && SceneIgnoreGravity?.Invoke(kind, cfgId) == true;

    /// <summary>The current map's sub-type, "Normal" without a map.</summary>
    public string GetMapSubType() => m_map?.GetMapSubType() ?? "Normal";

    public bool IsReportNewPlayerLog => _isReportNewPlayerLog;

    public void SetReportNewPlayerLog(bool isReport) => _isReportNewPlayerLog = isReport;

    /// <summary>Runs an entity command; a destroy releases the entity's controller and forgets it.</summary>
    public VitalSignData? EntityDataCommand(GameCommand command)
    {
        if (command.command == E_Command.Destroy && m_mapEntityCtrlCopy.Remove(command.entityID, out var controller))
        {
            if (ReferenceEquals(controller, M_MainPlayerCtrlBase))
                M_MainPlayerCtrlBase = null;
            controller.Release();
        }
        return command.entityBaseData as VitalSignData;
    }

    /// <summary>RPC messages held until their entity's controller exists.</summary>
    public IReadOnlyList<MessageHandleData> HeldRpcMessages => _heldRpcMessages;

    /// <summary>Sent commands still waiting for their reply.</summary>
    public int WaitingRequestCount => _regSendCmds.Count;

    // The network layer sits below the world, so the world hands it the way to RPC messages and reply commands.
    static GameManager() => NetworkManager.World = new GameManagerMessageSink();

    /// <summary>How many of the c records waiting in T's arrival list to handle this frame.</summary>
    public int GetDealCountByAddSpeed<T>() where T : DynamicDataObject => DispatchPacing.CountFor(DynamicDataFactory.GetCount<T>());

    /// <summary>Routes an RPC message to its entity's controller, or holds it while there is none.</summary>
    public void HandleRPCMsg(MessageHandleData? data, bool fromCache)
    {
        if (data is null || fromCache)
        {
            return;
        }

        _heldRpcMessages.Add(data);
        Debuger.Internal_LogWarning(string.Format("[MessageCtr] HandleRPCMsg: cmd: {0} , messageName: {1} 没有主角!!!!", data.messageCmd, data.messageName));
    }

    /// <summary>Marks <paramref name="sendCmd"/> as waiting for the reply command <paramref name="retCmd"/>.</summary>
    public void RegisterMsgRet(int sendCmd, int retCmd)
    {
        if (!_retListenCmds.TryGetValue(retCmd, out var waiting))
        {
            _retListenCmds[retCmd] = waiting = [];
        }

        waiting.Add(sendCmd);
        _regSendCmds.Add(sendCmd);
    }

    /// <summary>Ends the wait of every request registered as waiting for this command.</summary>
    public void OnRetMsg(int cmd)
    {
        if (_regSendCmds.Count == 0 || !_retListenCmds.Remove(cmd, out var waiting))
        {
            return;
        }

        foreach (var sendCmd in waiting)
        {
            _regSendCmds.Remove(sendCmd);
        }

        if (_regSendCmds.Count == 0)
        {
            _retListenCmds.Clear();
        }

        Debuger.Log(string.Format("[MSG] unreg retCmd: {0}, regSendCMDs: {1}, retListenCMDs: {2}", cmd, _regSendCmds.Count, _retListenCmds.Count));
    }

    public int GetPlayerLevel() => MainPlayerLevel;

    public int GetPlayJobBaseID() => MainPlayerJobBaseId;

    public void ClearMsgRetListen()
    {
        _regSendCmds.Clear();
        _retListenCmds.Clear();
    }

    /// <summary>Releases the world state: the map, held messages, reply waits and the main player's id.</summary>
    public override void Release()
    {
        ReleaseMap();
        _heldRpcMessages.Clear();
        MainPlayerEnityId = 0;
        ClearMsgRetListen();
        base.Release();
    }
}
