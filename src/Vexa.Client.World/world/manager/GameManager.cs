using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.App;
using Vexa.Client.Config;
using EditorModeTest;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Client.Render;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProject.Service.RedPoint;
using VexaProject.Service.Time;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The world entity manager: owns the entities of the running world (their controllers by id and in creation order,
/// their data, the local entities), the game context and the current map; turns the server's area-of-interest,
/// property-sync and per-entity RPC messages into entities; steps every entity once per fixed step; and answers the
/// rest of the client's questions on entities, maps and the main player. A game (one stay in the world) lives inside
/// the service from <see cref="CreateGame"/> to <see cref="ReleaseGame"/>. Main thread only.
/// </summary>
public sealed class GameManager : ServiceModule<GameManager>, IClientSummonRegistry
{
    // The local-entity event is registered between the server-info reply and the wanted-task messages.
    private const int LocalEntityEventRow = 6;

    /// <summary>Area-of-interest messages are dropped while this is set: from construction, each verify reply and each map-preload notice until the next space-load-end notice.</summary>
    public bool IsLockGameMsgHandle = true;

    /// <summary>Written by the login flow and kept for the scripts.</summary>
    public bool IsLoginInitState = true;

    public readonly string LOG_TAG = "GameManager";

    private bool m_isRunning;

    /// <summary>The main player's entity id from the main-user data notice; the fallback of <see cref="mainPlayerId"/>.</summary>
    public ulong MainPlayerEnityId;

    private EntityCtrlBase? m_MainPlayerCtrlBase;

    /// <summary>The game camera's scene object, chosen when the game is created.</summary>
    public SceneObject? M_GameCamera;

    public readonly List<EntityLocalDynamic> m_LocalEntitys = [];
    public readonly Dictionary<string, EntityLocalDynamic> m_LocalEntityDic = new(StringComparer.Ordinal);
    public readonly Dictionary<ulong, EntityLocalStatic> m_LocalStaticEntityDic = [];
    public readonly Dictionary<string, ulong> m_key2EntityIDDic = new(StringComparer.Ordinal);

    public int SeasonPassFloor = 1;
    public bool IsShowPlayerWidget;

    public FirstPaySignInfoNtf? FirstPaySignInfo;
    public SmallMonthCardInfoNtf? SmallMonthCardInfo;
    public BattlePassInfoNtf? BattlePassInfo;
    public RechargeInfoNtf? RechargeInfo;
    public QAPlayStartNtf? QAPlayStartNtf;
    public bool IsInPartyArea;
    public GNGPlayStartI2L? GNGPlayStartI2L;
    public GVEStartI2S? GVEStartI2S;
    public List<WaitMonNode>? BossList;

    /// <summary>The recorded server forbid states of the main player (kept empty).</summary>
    public E_BattleStateType serverBattleStateType;

    /// <summary>The main player's property lists held until the main player exists.</summary>
    public readonly List<PropSyncList> CacheMainPlayerPropSyncList = [];

    private GameContext? m_context;

    /// <summary>The current map; null before the first map and after the game's release.</summary>
    public IWorldMap? CurrentMap { get; set; }

    /// <summary>The current map scene's root helper; null without a map or before its scene is bound.</summary>
    public MapRootHelper? MapRootHelper => CurrentMap?.M_rootHelper;

    /// <summary>The world's record of the map it is on, which the map-preload notice changes when no game parameters come with it.</summary>
    public readonly MapData m_mapData = new();

    /// <summary>The name of the last map area entered, kept by the map's area logic.</summary>
    public string OldAreaName = string.Empty;

    public readonly List<EntityCtrlBase> m_listEntityCtrl = [];

    /// <summary>The filed controllers with work for the step; the others stand without being looked at.</summary>
    internal readonly BusyControllers Busy = new();

    /// <summary>The controllers of the game by entity id.</summary>
    public readonly Dictionary<ulong, EntityCtrlBase> m_mapEntityCtrlCopy = [];

    /// <summary>Entity data by entity id, recorded by the Create command and removed with the entity's controller.</summary>
    public readonly Dictionary<ulong, EntityBaseData> m_mapEntityData = [];


    /// <summary>Reused by the world start and by controllers' delayed deletes.</summary>
    public readonly GameCommand gameCommand = new();

    /// <summary>Reused by the area-of-interest handling.</summary>
    public readonly GameCommand gameAoiCommand = new();

    public bool IsOpenItemTips;
    public bool IsOpenFuncTips;
    public bool IsOpenTalkBox;

    internal readonly HashSet<ulong> tempSet = [];

    /// <summary>The client battle states put on the main player around map changes and cutscenes.</summary>
    public readonly List<E_BattleStateType> M_ChanageMapStates =
    [
        E_BattleStateType.BattleState_ForbidMove, E_BattleStateType.BattleState_ForbidDir,
        E_BattleStateType.BattleState_ForbidAttack, E_BattleStateType.BattleState_ForbidSkill,
    ];

    /// <summary>The ids of the monster-kind entities present.</summary>
    public readonly OrderedIdSet MonsterList = new();

    /// <summary>Set by the mini map: a monster's data was added (true) or removed.</summary>
    public Action<ulong, bool>? OnMonsterDataChange;

    /// <summary>Set by the arena widget: an opponent was added (true) or removed, with its position.</summary>
    public Action<ulong, bool, Vector3>? OnSpaceArenaDataChange;

    public Action<ulong>? OnPvpAddPlayerAction;
    public Action<ulong>? OnPvpRemovePlayerAction;

    /// <summary>The nav-mesh point test: agent type, half extents around the point (almost none sideways) and area mask (every area).</summary>
    public int agentTypeID;
    public Vector3 extents = new(0.01f, 2.4f, 0.01f);
    public int areaMask = -1;

    private bool m_UserMainDataNotifyIsSuccess = true;
    private bool m_ChanageMapIsSuccess = true;

    private readonly AoiSync _aoi;
    private readonly RpcRouter _rpc;
    private readonly EntityQueries _queries;
    private WorldManagerNeighbours? _parts;
    private readonly Action _onCheckTargetMove;
    private readonly (MsgIDEnum Command, MessageHandle Handler)[] _messageTable;
    private readonly Action<int> _onSceneChanged;
    private readonly Action<object?[]> _onCreateLocalEntity;
    // The configuration's assist seats open by a condition group, judged for the main player with no arguments.
    private readonly Func<int, bool> _assistSeatCondition;

    // The network layer and the camera sit below the world, so the world hands the network the way to RPC messages
    // and reply commands, and the camera whether it may turn.
    static GameManager()
    {
        NetworkManager.World = new GameManagerMessageSink();
        CameraManager.RotationAllowed = () => Instance.GetIsCanRotateCamera();
        SoundManager.EntityAudioPlayer = entityId => Instance.GetEntityCtr(entityId)?.M_Curr?.ActionOnPlayAudio;
        RenderWorldHooks.WorldManagerExists = () => ms_instance is not null;
        RenderWorldHooks.MainPlayerPosition = () => ms_instance?.M_MainPlayerCtrlBase?.M_Curr is { } player ? player.Position() : null;
        RenderWorldHooks.MainPlayerLookupPosition = () => ms_instance is { } world ? world.GetEntityPosById(world.mainPlayerId) : System.Numerics.Vector3.Zero;
    }

    public GameManager()
    {
        _aoi = new AoiSync(this);
        _rpc = new RpcRouter(this);
        _queries = new EntityQueries(this);
        _onCheckTargetMove = OnActionOnCheckTargetMove;
        _onSceneChanged = OnSceneChanged;
        _onCreateLocalEntity = OnCreateLocalEntity;
        _assistSeatCondition = group => IsConditionMete(group, []);
        _messageTable =
        [
            (MsgIDEnum.AOIMsgID, OnAOIMsg),
            (MsgIDEnum.PropSyncListID, OnPropSyncList),
            (MsgIDEnum.ServerSetPosNTFID, OnServerSetPosNTFMsg),
            (MsgIDEnum.ServerSetRotNTFID, OnServerSetRotNTFMsg),
            (MsgIDEnum.InsFlagNtfID, OnInsFlagNtfMsg),
            (MsgIDEnum.GloInfoSrvRetID, OnGloInfoSrvRetMsg),
            (MsgIDEnum.WTaskGetAllInfoRetID, OnWTaskGetAllInfoRet),
            (MsgIDEnum.WTaskPointNtfID, OnWTaskPointNtf),
            (MsgIDEnum.WTaskStageNtfID, OnWTaskStageNtf),
            (MsgIDEnum.FirstPaySignInfoNtfID, OnFirstPaySignInfoNtf),
            (MsgIDEnum.RechargeInfoNtfID, OnRechargeInfoNtf),
            (MsgIDEnum.SmallMonthCardInfoNtfID, OnSmallMonthCardInfoNtf),
            (MsgIDEnum.BattlePassInfoNtfID, OnBattlePassInfoNtf),
            (MsgIDEnum.GVEStartI2SID, OnGVEStartI2S),
            (MsgIDEnum.GVEBossListNtfID, OnGVEBossListNtf),
            (MsgIDEnum.GNGPlayStartI2LID, OnGNGPlayStartI2L),
            (MsgIDEnum.QAPlayStartNtfID, OnQAPlayStartNtf),
        ];
    }

    /// <summary>Builds the game's parts of each world manager; the game plugs it in at start-up.</summary>
    internal static Func<GameManager, WorldManagerNeighbours>? NeighbourFactory { get; set; }

    // Made on first use, so that a manager may exist before the game has plugged its parts in.
    internal WorldManagerNeighbours Parts => _parts ??= (NeighbourFactory
        ?? throw new InvalidOperationException("The world manager's parts were not plugged in: the game's start-up calls WorldManagerParts.Plug()")).Invoke(this);

    /// <summary>The player-death event, raised by <see cref="onPlayerDie2"/>.</summary>
    public event PlayerDieEvent? onPlayerDie;

    public bool IsRunning => m_isRunning;

    public GameContext? Context
    {
        get => m_context;
        set => m_context = value;
    }

    /// <summary>Every controller of the game, in creation order: the order of the world step.</summary>
    public IReadOnlyList<EntityCtrlBase> M_listEntityCtrl => m_listEntityCtrl;

    /// <summary>The client's own interactive entities, in the order they were added.</summary>
    public IReadOnlyList<EntityLocalDynamic> M_LocalEntitys => m_LocalEntitys;

    /// <summary>The RPC messages held for controllers that do not exist yet, in arrival order.</summary>
    public IReadOnlyList<MessageHandleData> CacheRPCMsgList => _rpc.Held;

    /// <summary>
    /// The main player's controller. Writing one hooks the manager's target-move check to its living unit and raises
    /// <see cref="GlobalEvent.OnMainPlayerCreate"/>; writing null removes that hook and every listener of the event,
    /// so those who want the next main player listen again for it.
    /// </summary>
    public EntityCtrlBase? M_MainPlayerCtrlBase
    {
        get => m_MainPlayerCtrlBase;
        set
        {
            UnhookTargetMove(m_MainPlayerCtrlBase);
            m_MainPlayerCtrlBase = value;
            if (value is null)
            {
                GlobalEvent.OnMainPlayerCreate.RemoveAllListeners();
                return;
            }

            if (value.M_Curr is NPCEntityBase unit)
            {
                unit.ActionOnCheckTargetMove += _onCheckTargetMove;
            }

            GlobalEvent.OnMainPlayerCreate.Invoke(0);
        }
    }

    /// <summary>The entity id of the main controller's entity when both exist, else <see cref="MainPlayerEnityId"/>.</summary>
    public ulong mainPlayerId => m_MainPlayerCtrlBase?.M_Curr is { } entity ? entity.EntityId : MainPlayerEnityId;

    // Service.

    /// <summary>Registers the message and event table, then readies the pools, the factories and the view registry.</summary>
    public void Init()
    {
        CheckSingleton();
        GlobalEvent.OnSceneMapConfigLoad.AddListener(_onSceneChanged);
        for (var i = 0; i < _messageTable.Length; i++)
        {
            if (i == LocalEntityEventRow)
            {
                GlobalEvent.onCreateLocalEntity.AddListener(_onCreateLocalEntity);
            }

            NetworkManager.Instance.OnMessageEnum(_messageTable[i].Command, _messageTable[i].Handler, this, false);
        }
        SimpleDataFactory.Init();
        DynamicDataFactory.Init();
        EntityFactory.Init();
        ViewFactory.Init(EntityRoot.Instance.RemoveRoot?.Transform);
        LocalDataManager.Instance.ConditionGroupCheck = _assistSeatCondition;
    }

    /// <summary>Unregisters the table, forgets held RPCs and awaited replies, releases the data factories and forgets the main player's id.</summary>
    public override void Release()
    {
        _rpc.Clear();
        Parts.Replies.ClearMsgRetListen();
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onSceneChanged);
        foreach (var (command, handler) in _messageTable)
        {
            NetworkManager.Instance.OffMessageEnum(command, handler, this, false);
        }

        GlobalEvent.onCreateLocalEntity.RemoveListener(_onCreateLocalEntity);
        if (LocalDataManager.Instance.ConditionGroupCheck == _assistSeatCondition)
        {
            LocalDataManager.Instance.ConditionGroupCheck = null;
        }

        SimpleDataFactory.Release();
        DynamicDataFactory.Release();
        MainPlayerEnityId = 0;
        base.Release();
    }

    // Game.

    /// <summary>Starts a game: factories and views ready, the world camera on. The map and the main player come later.</summary>
    public void CreateGame(GameParam param)
    {
        if (m_isRunning)
        {
            Debuger.LogError(LOG_TAG, "Create() Game Is Runing Already!");
            return;
        }
        EntityFactory.Init();
        ViewFactory.Init(EntityRoot.Instance.RemoveRoot?.Transform);
        M_GameCamera = CameraManager.Instance.SwitchCamera(E_CameraType.VexaWorldCam);
        NPCEntityBase.ClientSummons = this;
        m_isRunning = true;
        Parts.Facade.ResetReports();
    }

    /// <summary>Ends the running game: entities, local entities, views, the map and the connections go; the service stays.</summary>
    public void ReleaseGame()
    {
        if (!m_isRunning)
        {
            return;
        }

        BattleManager.Instance.ReleaseGame();
        if (ReferenceEquals(NPCEntityBase.ClientSummons, this))
        {
            NPCEntityBase.ClientSummons = null;
        }

        var camera = GetGameCameraComponent();
        M_GameCamera = null;
        onPlayerDie = null;
        MainPlayerEnityId = 0;
        Parts.Ui.ResetOverlayAlpha();
        m_isRunning = false;
        camera?.Release();
        ReleaseAllEntity();
        ReleaseAllLocalEntity();
        Parts.Wanted.Clear();
        RemoveAllLocalEntity();
        m_key2EntityIDDic.Clear();
        ViewFactory.Release();
        EntityFactory.Release();
        ReleaseMap();
        NetworkManager.Instance.Close();
        FixMessageManager.Instance.Close();
        CameraManager.Instance.ReleasePlayerFlowTarget();
        Parts.Facade.ResetReports();
        RedPointManager.Instance.Clear();
    }

    /// <summary>Releases every controller in creation order and empties the registry and the monster list; the main player goes too.</summary>
    public void ReleaseAllEntity()
    {
        foreach (var controller in m_listEntityCtrl)
        {
            controller?.Release();
        }

        m_listEntityCtrl.Clear();
        Busy.Clear();
        m_mapEntityCtrlCopy.Clear();
        m_mapEntityData.Clear();
        MonsterList.Clear();
        M_MainPlayerCtrlBase = null;
    }

    /// <summary>Releases every local interactive entity; the last wanted-point map is forgotten.</summary>
    public void ReleaseAllLocalEntity()
    {
        foreach (var entity in m_LocalEntitys)
        {
            EntityFactory.ReleaseEntity(entity);
        }

        m_LocalEntitys.Clear();
        m_LocalEntityDic.Clear();
        Parts.Wanted.m_lastWantedSpaceID = 0;
        Parts.Wanted.m_lastWantedServerID = 0;
    }

    /// <summary>
    /// The world step: the frame index, every controller in creation order (one created during the step runs in it),
    /// every local entity, the map, then the over-time check of awaited replies. A failure of one entity is logged
    /// and the others still run, so one unit that keeps failing cannot freeze the whole world.
    /// </summary>
    public void EnterFrame(int frameIndex)
    {
        if (!m_isRunning)
        {
            return;
        }

        if (m_context is { } context)
        {
            context.currentFrameIndex = frameIndex < 0 ? context.currentFrameIndex + 1 : frameIndex;
        }

        if (m_listEntityCtrl.Count == Busy.Filed)
        {
            StepBusyControllers(frameIndex);
        }
        else
        {
            // The list was changed outside the filing: every controller in it is stepped.
            StepEveryController(frameIndex);
        }

        for (var i = 0; i < m_LocalEntitys.Count; i++)
        {
            var entity = m_LocalEntitys[i];
            try
            {
                entity.EnterFrame(frameIndex);
            }
            catch (Exception e)
            {
                LogStepFailure(e);
            }
        }
        try
        {
            CurrentMap?.EnterFrame(frameIndex);
        }
        catch (Exception e)
        {
            LogStepFailure(e);
        }
        Parts.Replies.CheckOverTime();
    }

    private void StepBusyControllers(int frameIndex)
    {
        Busy.BeginStep();
        try
        {
            while (Busy.Next() is { } controller)
            {
                StepController(controller, frameIndex);
            }
        }
        finally
        {
            Busy.EndStep();
        }
    }

    private void StepEveryController(int frameIndex)
    {
        for (var i = 0; i < m_listEntityCtrl.Count; i++)
        {
            StepController(m_listEntityCtrl[i], frameIndex);
        }
    }

    private void StepController(EntityCtrlBase controller, int frameIndex)
    {
        try
        {
            controller.EnterFrame(frameIndex);
        }
        catch (Exception e)
        {
            LogStepFailure(e);
        }
    }

    /// <summary>The later step: objects released during this step go back to the shared pool.</summary>
    public void EnterFixLaterFrame()
    {
        EntityFactory.ClearReleasedObjects();
        SimpleDataFactory.ClearReleasedObjects();
    }

    /// <summary>Raises the auto-battle trigger event of that type with the value.</summary>
    public void TriggerEvent(TriggerEventType eventType, object? value) => TriggerEvent(GetTriggerEventStr((int)eventType), value);

    /// <summary>Raises the auto-battle trigger event of that name with the value.</summary>
    public void TriggerEvent(string name, object? value) => GlobalEvent.AutoBattleEvent.Invoke(name, value);

    /// <summary>The name of a trigger event type; a value outside the table is logged and answered as its number.</summary>
    public string GetTriggerEventStr(int eventType)
    {
        // The generic lookup answers the shared name without boxing the value: every arrival and departure asks.
        if (Enum.GetName((TriggerEventType)eventType) is { } name)
        {
            return name;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[GameManager] TriggerEvent 缺少 {0} 的 toString 处理", eventType));
        return eventType.ToString(CultureInfo.InvariantCulture);
    }

    // Registry and main player.

    /// <summary>The controller of the entity, or null.</summary>
    // The map's own lookup: the read-only-map extension would reach it through an interface call.
    public EntityCtrlBase? GetEntityCtr(ulong entityId) => m_mapEntityCtrlCopy.TryGetValue(entityId, out var controller) ? controller : null;

    public void onPlayerDie2(ulong playerId) => onPlayerDie?.Invoke(playerId);

    // Area of interest and property sync.

    public void OnAOIMsg(MessageHandleData data) => _aoi.OnAOIMsg(data);

    public void HandleAoiMsg(AOIMsg? message) => _aoi.HandleAoiMsg(message);

    /// <summary>The most units the area of interest may hold at once; arrivals past it are refused until units leave.</summary>
    public int MostAoiUnits { get; set; } = 20_000;

    public void OnPropSyncList(MessageHandleData data) => HandlePropSync(data.data as PropSyncList);

    public void HandlePropSync(PropSyncList? psl) => _aoi.HandlePropSync(psl);

    public void CreateEntity(PropSyncList psl, bool isServerAOI) => _aoi.CreateEntity(psl, isServerAOI);

    public EntityBaseData? CreateEntityData(PropSyncList psl, bool isServerAOI) => _aoi.CreateEntityData(psl, isServerAOI);

    public void UpdateEntityData(PropSyncList psl, EntityBaseData data, bool isContrast) => AoiSync.UpdateEntityData(psl, data, isContrast);

    public void UpdateClientNttDataByEntityID(PropSyncList psl) => _aoi.UpdateClientNttDataByEntityID(psl);

    public Vector3 GetAOIBornPos(PropSyncList psl) => AoiSync.GetAOIBornPos(psl);

    public VitalSignData? EntityDataCommand(GameCommand command) => _aoi.EntityDataCommand(command);

    public void UseCacheMainPlayerPropSyncList() => _aoi.UseCacheMainPlayerPropSyncList();

    // RPC routing and pacing.

    /// <summary>Routes an RPC message to its entity's controller, or holds it while there is none.</summary>
    public void HandleRPCMsg(MessageHandleData? message, bool isCacheData) => _rpc.HandleRPCMsg(message, isCacheData);

    /// <summary>Offers every held RPC once more; those whose controller is still absent are dropped.</summary>
    public void UseCacheRPCMsgList() => _rpc.UseCacheRPCMsgList();

    public void CacheRPCMsg(MessageHandleData message) => _rpc.CacheRPCMsg(message);

    /// <summary>
    /// How many of the records waiting in T's arrival list to handle this frame. Received messages wait in the network
    /// service's own arrival list, not in a data-factory queue, so those are counted with them.
    /// </summary>
    public int GetDealCountByAddSpeed<T>() where T : DynamicDataObject =>
        DispatchPacing.CountFor(DynamicDataFactory.GetCount<T>() + (typeof(T) == typeof(SerMessageSnapData) ? NetworkManager.Instance.ArrivalCount : 0));

    // Creation and release by kind.

    public EntityCtrlBase? CreatePlayer(GameCommand command) => Parts.Lifecycle.Create(E_EntityType.Player, command);

    public EntityCtrlBase? CreateNpc(GameCommand command) => Parts.Lifecycle.Create(E_EntityType.Npc, command);

    public EntityCtrlBase? CreateMonster(GameCommand command) => Parts.Lifecycle.Create(E_EntityType.Monster, command);

    public EntityCtrlBase? CreateSummon(GameCommand command) => Parts.Lifecycle.Create(E_EntityType.Summon, command);

    public EntityCtrlBase? CreateInterActionObject(GameCommand command) => Parts.Lifecycle.Create(E_EntityType.Interact, command);

    public EntityCtrlBase? CreatePartner(GameCommand command) => Parts.Lifecycle.Create(E_EntityType.Partner, command);

    public void AddEntityCtr(EntityCtrlBase controller, ulong entityID) => Parts.Lifecycle.AddEntityCtr(controller, entityID);

    public void AddMonster(VitalSignData data) => Parts.Lifecycle.AddMonster(data);

    public void RemoveMonster(VitalSignData data) => Parts.Lifecycle.RemoveMonster(data);

    public void ReleaseEntity(ulong entityID, bool isServer) => Parts.Lifecycle.ReleaseEntity(entityID, isServer);

    public void ReleaseOtherEntity() => Parts.Lifecycle.ReleaseOtherEntity();

    /// <summary>The position in the controller list of the first controller whose entity has this id, or −1.</summary>
    public int GetEntityIndex(ulong entityID) => Parts.Lifecycle.GetEntityIndex(entityID);

    /// <summary>Removes the controller at that position from the list, then releases it; a negative index does nothing.</summary>
    public void ReleaseEntityAt(int index) => Parts.Lifecycle.ReleaseEntityAt(index);

    public List<EntityCtrlBase> GetEntityList() => m_listEntityCtrl;

    // Map change and map queries.

    /// <summary>Asks the lobby server for a change to that map on the cached server.</summary>
    public void ChangeMap(int mapID) => Parts.Maps.ChangeMap(mapID);

    /// <summary>Asks the space server to leave the current instance.</summary>
    public void BackToWorld() => Parts.Maps.BackToWorld();

    /// <summary>The map-preload notice: a new scene, a new map record on the same scene, or only the loading screen.</summary>
    public void CommonChangeMap(GameParam param, int newMapId, int spaceType) => Parts.Maps.CommonChangeMap(param, newMapId, spaceType);

    /// <summary>The map-preload notice against the world's own map record.</summary>
    public void CommonChangeMap(int newMapId, SpaceType spaceType) => Parts.Maps.CommonChangeMap(new GameParam { mapData = m_mapData }, newMapId, (int)spaceType);

    public void CreateMap(GameParam param) => Parts.Maps.CreateMap(param);

    public void SetMap(GameParam param) => Parts.Maps.SetMap(param);

    public void ChanageLineSetMapData(ulong serverID) => CurrentMap?.ChanageLineSetMapData(serverID);

    public void ChanageLineSetMapServerID(ulong serverID, int serverIDShow) => CurrentMap?.ChanageLineSetMapServerID(serverID, serverIDShow);

    public void SetObstacleInfo(IReadOnlyDictionary<int, bool>? obstacles) => CurrentMap?.SetObstacleInfo(obstacles);

    public void OnSceneChanged(int sceneId) => Parts.Maps.OnSceneChanged(sceneId);

    /// <summary>The query of the nav-mesh point test; a new one replaces (and releases) it whenever the scene data loads.</summary>
    public NavMeshQuery? navMeshQuery => Parts.Maps.NavMeshQuery;

    public bool IsPointOnNavMesh(Vector3 point) => Parts.Maps.IsPointOnNavMesh(point);

    public int GetCurMapId() => CurrentMap?.GetMapId() ?? -1;

    public int GetBaseMapId() => CurrentMap?.GetBaseMapId() ?? -1;

    public SpaceType GetCurMapType() => CurrentMap?.GetMapType() ?? SpaceType.SpaceScene;

    public string GetMapSubType() => CurrentMap?.GetMapSubType() ?? "Normal";

    public ulong GetSpaceID() => CurrentMap?.GetSpaceID() ?? 0;

    public ulong GetCurServerID() => CurrentMap?.GetServerID() ?? 0;

    public int GetCurServerIDShow() => CurrentMap?.GetServerIDShow() ?? 0;

    public string GetCurSceneLevelName() => CurrentMap?.GetSceneLevelName() ?? string.Empty;

    public bool GetMapIsHidePartner() => CurrentMap?.GetMapIsHidePartner() ?? false;

    public bool GetMapIsCameraRotate() => CurrentMap?.GetMapIsCameraRotate() ?? false;

    public bool GetMapIsCameraTeleport() => CurrentMap?.GetMapIsCameraTeleport() ?? false;

    /// <summary>Whether the current scene data places an entity of that kind and configuration id ignoring gravity.</summary>
    public bool GetEntityIDIsIgnoreGravity(int kind, long cfgId) => Parts.Maps.GetEntityIDIsIgnoreGravity(kind, cfgId);

    public Vector3 GetGameMapAreaPos(int areaId) => Parts.Maps.GetGameMapAreaPos(areaId);

    public Vector3 GetMapBossPos() => Parts.Maps.GetMapBossPos();

    public bool CheckMapIsOpen(int mapId) => Parts.Maps.CheckMapIsOpen(mapId);

    public bool M_UserMainDataNotifyIsSuccess
    {
        get => m_UserMainDataNotifyIsSuccess;
        set => m_UserMainDataNotifyIsSuccess = value;
    }

    public bool M_ChanageMapIsSuccess
    {
        get => m_ChanageMapIsSuccess;
        set => m_ChanageMapIsSuccess = value;
    }

    public bool GetMapChanageIsSuccess() => m_UserMainDataNotifyIsSuccess && m_ChanageMapIsSuccess;

    // Entity queries and main-player states.

    public Vector3 GetEntityPosById(ulong entityId) => _queries.GetEntityPosById(entityId);

    public ProtoMsg.Vector3 GetEntityProtoPosById(ulong entityId) => _queries.GetEntityProtoPosById(entityId);

    public Vector3 GetEntityPosByCfgID(long cfgId) => _queries.GetEntityPosByCfgID(cfgId);

    public Vector3 GetEntityUpPosById(ulong entityId) => _queries.GetEntityUpPosById(entityId);

    public Vector3 GetEntityHangPointPos(ulong entityId, HangPoint hangPoint, bool defaultRoot, out bool findResult) =>
        _queries.GetEntityHangPointPos(entityId, hangPoint, defaultRoot, out findResult);

    public NPCEntityBase? GetEntityByEntityID(ulong entityId) => _queries.GetEntityByEntityID(entityId);

    public NPCEntityBase? GetFinalSummonHostEntity(ulong summonHostID) => _queries.GetFinalSummonHostEntity(summonHostID);

    public string GetEntityNameById(ulong entityId) => _queries.GetEntityNameById(entityId);

    public ModelDataCell? GetEntityModelById(ulong entityId) => _queries.GetEntityModelById(entityId);

    public AvatarDataCell? GetEntityAvatarById(ulong entityId) => _queries.GetEntityAvatarById(entityId);

    public void SetNpcDialogLookAtMainPlayer(ulong entityId) => _queries.SetNpcDialogLookAtMainPlayer(entityId);

    /// <summary>A virtual key for a player; a player id of 0, or one without a controller, is ignored.</summary>
    public void InputVKey(int vkey, float arg, ulong playerId) => _queries.InputVKey(vkey, arg, playerId);

    public void RegisterMainPlayerClientBattleStates() => _queries.RegisterMainPlayerClientBattleStates();

    public void UnRegisterMainPlayerClientBattleStates() => _queries.UnRegisterMainPlayerClientBattleStates();

    public void ClearClientBattleStates() => _queries.ClearClientBattleStates();

    /// <summary>True when no bit of <paramref name="state"/> lies outside the recorded server states (kept empty).</summary>
    public bool CheckStateIsServerForbid(E_BattleStateType state) => (state & ~serverBattleStateType) == 0;

    public int GetPlayerLevel() => Parts.Facade.GetPlayerLevel();

    /// <summary>The current star of the held partner of that id; 0 when no such partner is held.</summary>
    public int GetPartnerStarById(int partnerId) => Parts.Facade.GetPartnerStarById(partnerId);

    public long GetServerTimeStamp() => TimeManager.Instance.GetServerTimeStamp();

    /// <summary>The day of the month, in local time, of a moment in Unix seconds.</summary>
    public int GetDay(int unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), SGF.Time.TimeUtils.Clock.LocalTimeZone).Day;

    // Player-record notices and forced placement.

    public void OnFirstPaySignInfoNtf(MessageHandleData data) => Parts.Records.OnFirstPaySignInfoNtf(data);

    public void OnRechargeInfoNtf(MessageHandleData data) => Parts.Records.OnRechargeInfoNtf(data);

    public void OnSmallMonthCardInfoNtf(MessageHandleData data) => Parts.Records.OnSmallMonthCardInfoNtf(data);

    public void OnBattlePassInfoNtf(MessageHandleData data) => Parts.Records.OnBattlePassInfoNtf(data);

    public void OnGVEStartI2S(MessageHandleData data) => Parts.Records.OnGVEStartI2S(data);

    public void OnGVEBossListNtf(MessageHandleData data) => Parts.Records.OnGVEBossListNtf(data);

    public void OnGNGPlayStartI2L(MessageHandleData data) => Parts.Records.OnGNGPlayStartI2L(data);

    public void OnQAPlayStartNtf(MessageHandleData data) => Parts.Records.OnQAPlayStartNtf(data);

    public void OnServerSetPosNTFMsg(MessageHandleData data) => Parts.Records.OnServerSetPosNTFMsg(data);

    public void OnServerSetRotNTFMsg(MessageHandleData data) => Parts.Records.OnServerSetRotNTFMsg(data);

    /// <summary>Refreshes the NPC service states, then the visibility of every NPC and interactive object.</summary>
    public void UpdateAllNpcServiceState()
    {
        ServerServiceManager.Instance.UpdateAllNpcServiceState();
        SetAllNpcIsVisiable();
    }

    // Local entities.

    /// <summary>The scripts' event that drops a treasure box or a gateway into the world.</summary>
    public void OnCreateLocalEntity(object?[] args) => Parts.Locals.OnCreateLocalEntity(args);

    public void OnCreateLocalEntity(E_LocalEntityType localEntityType, int pointType, ulong srvID, ulong spaceID, WTaskPointTarInfo wTaskPointTarInfo) =>
        Parts.Locals.OnCreateLocalEntity(localEntityType, pointType, srvID, spaceID, wTaskPointTarInfo);

    public void AddLocalEntity(string entityKey, EntityLocalDynamic localDynamic) => Parts.Locals.AddLocalEntity(entityKey, localDynamic);

    public EntityLocalDynamic? GetLocakEntity(string entityKey) => m_LocalEntityDic.GetValueOrDefault(entityKey);

    public int GetLocalEntityIndex(string entityKey) => Parts.Locals.GetLocalEntityIndex(entityKey);

    public void RemoveLocalEntity(string entityKey) => Parts.Locals.RemoveLocalEntity(entityKey);

    /// <summary>The next local entity id, from 300000 up for the life of the process.</summary>
    public ulong GetNextLocalID() => Parts.Locals.GetNextLocalID();

    /// <summary>Takes a local id for any kind; only a summon (kind 4) is made, from [avatar, position, follow node, parent flag, host].</summary>
    public ulong CreateLocalEntity(E_LocalEntityType localEntityType, object?[]? args) => Parts.Locals.CreateLocalEntity(localEntityType, args);

    public void AddLocalEntity(ulong entityID, EntityLocalStatic localStatic) => Parts.Locals.AddLocalEntity(entityID, localStatic);

    public EntityLocalStatic? GetLocalEntity(ulong entityID) => m_LocalStaticEntityDic.GetValueOrDefault(entityID);

    public void RemoveLocalEntity(ulong entityID) => Parts.Locals.RemoveLocalEntity(entityID);

    public void RemoveAllLocalEntity() => Parts.Locals.RemoveAllLocalEntity();

    public string FormateLocalEntityKey(ulong runtimeID, int otherKey) => Parts.Locals.FormateLocalEntityKey(runtimeID, otherKey);

    public void RecordFormateKey2EntityID(string key, ulong entityID) => m_key2EntityIDDic[key] = entityID;

    public ulong GetFormateKey2EntityID(string key) => m_key2EntityIDDic.GetValueOrDefault(key);

    public void RemoveFormateKey2EntityID(string key) => m_key2EntityIDDic.Remove(key);

    public void RemoveFormateKey2Entity(string key) => Parts.Locals.RemoveFormateKey2Entity(key);

    public bool IsExceedMapGridSize(float pos_x, float pos_y, float pos_z) => Parts.Locals.IsExceedMapGridSize(new Vector3(pos_x, pos_y, pos_z));

    public EntityLocalDynamic? GetCloestLocalEntity() => Parts.Locals.GetCloestLocalEntity();

    // Wanted-task points.

    /// <summary>Server id → space id → kind → point id → the point's state.</summary>
    public Dictionary<ulong, Dictionary<ulong, Dictionary<int, Dictionary<int, WTaskPointTarInfo>>>> AllWantedInfo => Parts.Wanted.AllWantedInfo;

    /// <summary>Kind → next refresh time.</summary>
    public Dictionary<int, long> TarInfoStartShowTime => Parts.Wanted.TarInfoStartShowTime;

    public void OnWTaskGetAllInfoRet(MessageHandleData data) => Parts.Wanted.OnWTaskGetAllInfoRet(data.data as WTaskGetAllInfoRet);

    public void OnWTaskPointNtf(MessageHandleData data) => Parts.Wanted.OnWTaskPointNtf(data.data as WTaskPointNtf);

    public void OnWTaskStageNtf(MessageHandleData data) => Parts.Wanted.OnWTaskStageNtf(data.data as WTaskStageNtf);

    public void InitCreateWantedEntity() => Parts.Wanted.InitCreateWantedEntity();

    public void RemoveAllWantedEntity() => Parts.Wanted.RemoveAllWantedEntity();

    public Dictionary<int, Dictionary<int, WTaskPointTarInfo>>? GetCurMapWantedData() => Parts.Wanted.GetCurMapWantedData();

    public void InformRefreshWantedEntity(ulong srvID, ulong spaceID, int pointType, WTaskPointTarInfo wTaskPointTarInfo) =>
        Parts.Wanted.InformRefreshWantedEntity(srvID, spaceID, pointType, wTaskPointTarInfo);

    public WTaskPointTarInfo? GetCurMapChallengeWantedData(int pointType) => Parts.Wanted.GetCurMapChallengeWantedData(pointType);

    public WTaskPointTarInfo? GetChallengeWantedDataByType(int key, out ulong sercerID, out int mapID) =>
        Parts.Wanted.GetChallengeWantedDataByType(key, out sercerID, out mapID);

    public bool CheckTeamUnlockMap(int mapID) => Parts.Wanted.CheckTeamUnlockMap(mapID);

    public Vector3 GetWantedEntityPos(int pointType, int pointID) => Parts.Wanted.GetWantedEntityPos(pointType, pointID);

    public void FindGoWantedEntity(int pointType, Action<bool>? action) => Parts.Wanted.FindGoWantedEntity(pointType, action);

    public WantTaskMD? GetMainPlayerWantTaskMD() => Parts.Wanted.GetMainPlayerWantTaskMD();

    // Scene NPCs and objects.

    public void InitCreateSceneNPCEntity() => Parts.Scene.InitCreateSceneNPCEntity();

    public void InitCreateSceneObjectEntity() => Parts.Scene.InitCreateSceneObjectEntity();

    public ulong GetInterEntityID(int index) => Parts.Scene.GetInterEntityID(index);

    public Vector3? GetMonsterClientRot(int index) => Parts.Scene.GetMonsterClientRot(index);

    public Vector3? GetNpcClientRot(int index) => Parts.Scene.GetNpcClientRot(index);

    public void SetAllNpcIsVisiable() => Parts.Scene.SetAllNpcIsVisiable();

    // What an NPC controller asks of the trigger module, the client NPC records and the business facade.

    public void RegisterNpcTrigger(string key, Vector3 position, float radius, ulong entityId, Action<bool, Vector3, float> onTrigger) =>
        Parts.Npcs.RegisterTrigger(key, position, radius, entityId, onTrigger);

    public void UnRegisterNpcTrigger(string key) => Parts.Npcs.UnRegisterTrigger(key);

    public void StepClientNpcs(int frameIndex) => Parts.Npcs.StepClientNpcs(frameIndex);

    public void OnNpcEnter(EntityCtrlBase controller) => Parts.Npcs.OnNpcEnter(controller);

    public void OnNpcLeave(int index) => Parts.Npcs.OnNpcLeave(index);

    public void HoldNpcForDialogue(int index) => Parts.Npcs.HoldNpcForDialogue(index);

    public void ResumeNpc(int index) => Parts.Npcs.ResumeNpc(index);

    public void SetNpcIsVisiable(EntityCtrlBase controller) => Parts.Npcs.ApplyNpcVisibility(controller);

    public bool GetServerNpcVisiable(int configId) => Parts.Npcs.GetServerNpcVisiable(configId);

    public void UpdateNpcServiceState(ServerServiceType serviceType, IEnumerable<uint> configIDs)
    {
        ServerServiceManager.Instance.UpdateNpcServiceState(serviceType, configIDs);
        SetAllNpcIsVisiable();
    }

    /// <summary>−1: never; 0: always; otherwise the condition group for the main player.</summary>
    public bool IsConditionMete(int gourpid, object?[]? args) => gourpid switch
    {
        -1 => false,
        0 => true,
        _ => GlobalFunctionManager.Instance.ConditionGroupMete(mainPlayerId, gourpid, args),
    };

    public void SetEntityHide(bool hide, IReadOnlyCollection<E_EntityType> entityTypes) => Parts.Scene.SetEntityHide(hide, entityTypes);

    public void SetHideAirWallEffect(bool hide) => CurrentMap?.SetHideEffect(hide);

    // Lookups by configuration and searches.

    public ulong GetNPCEntityIDByConfig(long configID) => Parts.Lookups.GetNPCEntityIDByConfig(configID);

    public ulong GetObjectEntityIDByConfig(long configID) => Parts.Lookups.GetObjectEntityIDByConfig(configID);

    public EntityCtrlBase? GetNPCCtrlGroupByConfig(long configID) => Parts.Lookups.GetNPCCtrlGroupByConfig(configID);

    public long GetEntityCfgID(ulong entityID) => Parts.Lookups.GetEntityCfgID(entityID);

    public int GetEntityType(ulong entityID) => Parts.Lookups.GetEntityType(entityID);

    public EntityCtrlBase? GetMainPlayerParterByIndex(long index) => Parts.Lookups.GetMainPlayerParterByIndex(index);

    public int GetMainPlayerFaction() => Parts.Lookups.GetMainPlayerFaction();

    public void GetOterFactionEntitys(EntityCtrlBase player, List<EntityCtrlBase> entityLists) => Parts.Lookups.GetOterFactionEntitys(player, entityLists);

    public bool IsPlayerInTeam(ulong entityID) => Parts.Lookups.IsPlayerInTeam(entityID);

    public ulong GetCloestInteractive() => Parts.Lookups.GetCloestInteractive();

    public List<ulong> GetAllInteractiveList() => Parts.Lookups.GetAllInteractiveList();

    public NPCEntityBase? GetCloestBoss() => Parts.Lookups.GetCloestBoss();

    public void PlayEntityEffect(ulong entityID, string effectKey, string effectName, string effectPath, HangPoint hangPoint) =>
        Parts.Lookups.PlayEntityEffect(entityID, effectKey, effectName, effectPath, hangPoint);

    public void PlayMvpAnimByEntityID(ulong entityID) => Parts.Lookups.PlayMvpAnimByEntityID(entityID);

    /// <summary>The cooldown left and the full cooldown, in milliseconds, of the main player's slot holding that skill; both 0 without one.</summary>
    public void GetPartnerSkillCDBySkillID(int skillId, out int current, out int total)
    {
        var slot = (m_MainPlayerCtrlBase?.M_Curr as NPCEntityBase)?.skillDispatcher?.skillUnitController?.GetSkillUnit(skillId);
        current = slot is null ? 0 : (int)slot.leastCD;
        total = slot?.CurShowSkillInfo?.GetRellyCD() ?? 0;
    }

    public void AddFxNttToLifeNtt(ulong playerId, MessageHandleData data) => Parts.Lookups.AddFxNttToLifeNtt(playerId, data);

    public void OnUpdateCusBlackBoard(ulong enityId, CusBlackBoardData cusBlackBoardData) => Parts.Lookups.OnUpdateCusBlackBoard(enityId, cusBlackBoardData);

    public void OnCureFloatingText(long hp, ulong ownerId) => BattleManager.Instance.OnCureFloatingText(hp, ownerId);

    public void OnLocalServerEvent(LocalServerEventRsp localServerEvent, object? data) => Parts.Lookups.OnLocalServerEvent(localServerEvent, data);

    // Awaited replies, the loading overlay and the relogin box.

    /// <summary>Sent commands still waiting → the client time in ms of their registration.</summary>
    public IReadOnlyDictionary<int, long> regSendCMDs => Parts.Replies.regSendCMDs;

    /// <summary>Reply commands → the sent commands they answer.</summary>
    public IReadOnlyDictionary<int, HashSet<int>> retListenCMDs => Parts.Replies.retListenCMDs;

    public bool isShowLoading => Parts.Replies.isShowLoading;

    public LoadingWidgetTypeEnum curShowLoadingType => Parts.Replies.curShowLoadingType;

    public bool isShowMsgBox => Parts.Replies.isShowMsgBox;

    /// <summary>Step of the developer test sequence of awaited replies.</summary>
    public int i => Parts.Replies.i;

    public void RegisterMsgRet(int sendCMD, IReadOnlyList<int> retCMDS) => Parts.Replies.RegisterMsgRet(sendCMD, retCMDS);

    /// <summary>A command arrived: the requests it answers stop waiting.</summary>
    public void OnRetMsg(int retCmd) => Parts.Replies.OnRetMsg(retCmd);

    public void OnSendMsgError(int sendCMD) => Parts.Replies.OnSendMsgError(sendCMD);

    public void ClearMsgRetListen() => Parts.Replies.ClearMsgRetListen();

    public bool HasOverTimeMsgRet() => Parts.Replies.HasOverTimeMsgRet();

    public bool IsShowOverTimeMsgRet() => Parts.Replies.IsShowOverTimeMsgRet();

    public bool IsCloseOverTimeMsgRet() => Parts.Replies.IsCloseOverTimeMsgRet();

    public void ShowMsgLoading(LoadingWidgetTypeEnum loadingWidgetTypeEnum) => Parts.Replies.ShowMsgLoading(loadingWidgetTypeEnum);

    public void CloseNsgLoading() => Parts.Replies.CloseNsgLoading();

    public void CloseWidgetTypeLoading(LoadingWidgetTypeEnum loadingWidgetTypeEnum) => Parts.Replies.CloseWidgetTypeLoading(loadingWidgetTypeEnum);

    public void ShowReLoginMsgBox(bool reConnect, Action<string>? CallBack, bool isPingMsgBox) => Parts.Replies.ShowReLoginMsgBox(reConnect, CallBack, isPingMsgBox);

    public void CloseMsgBox() => Parts.Replies.CloseMsgBox();

    public void TestRegMsgRet() => Parts.Replies.TestRegMsgRet();

    public void TestUnRegMsg() => Parts.Replies.TestUnRegMsg();

    // Map, render and camera flags.

    public bool IsOpenFog => Parts.Flags.IsOpenFog;

    public bool IsOpenFogOld => Parts.Flags.IsOpenFogOld;

    /// <summary>The last scene flag word applied; only its fog transition is acted upon.</summary>
    public uint oldSceneFlag => Parts.Flags.oldSceneFlag;

    /// <summary>The last instance flag word received.</summary>
    public uint oldFlag => Parts.Flags.oldFlag;

    public bool CfgIsCanRotateCamera => Parts.Flags.CfgIsCanRotateCamera;

    /// <summary>The player's setting allows camera rotation; <see cref="SetRotateCameraState"/> also saves it.</summary>
    public bool SettingIsCanRotateCamera
    {
        get => Parts.Flags.SettingIsCanRotateCamera;
        set => Parts.Flags.SettingIsCanRotateCamera = value;
    }

    public void SetFog(bool b) => Parts.Flags.SetFog(b);

    public void SetUIFog(bool isOpenUI) => Parts.Flags.SetUIFog(isOpenUI);

    public void SetSGSR(bool b) => Parts.Flags.SetSGSR(b);

    public void SetBattleCameraEffect(bool b, string? path) => Parts.Flags.SetBattleCameraEffect(b, path);

    public void ChangeSceneFlag(uint newSceneFlag) => Parts.Flags.ChangeSceneFlag(newSceneFlag);

    public void SetScreenUIEffect(int effectId, int kg) => Parts.Flags.SetScreenUIEffect(effectId, kg);

    public void OnInsFlagNtfMsg(MessageHandleData data) => Parts.Flags.OnInsFlagNtf(data.data as InsFlagNtf);

    public bool GetIsCanRotateCamera() => Parts.Flags.GetIsCanRotateCamera();

    public void SetCfgRotateCameraState(bool isCan) => Parts.Flags.SetCfgRotateCameraState(isCan);

    public void SetRotateCameraState(bool isCan, bool isCache) => Parts.Flags.SetRotateCameraState(isCan, isCache);

    // Player data and game-service facades.

    public GloInfoSrvRet? GloInfoSrv => Parts.Facade.GloInfoSrv;

    public bool IsReportNewPlayerLog => Parts.Facade.IsReportNewPlayerLog;

    /// <summary>The new-player steps reported since the game was created.</summary>
    public IReadOnlyList<string> m_ReportNewPlayerLogCache => Parts.Facade.m_ReportNewPlayerLogCache;

    /// <summary>The suffix the repeatable new-player step is reported with next.</summary>
    public int m_SpecialFlagIndex => Parts.Facade.m_SpecialFlagIndex;

    /// <summary>The announcement service's base address; the active login service unless set.</summary>
    public string? AnnouncementBaseAddress
    {
        get => Parts.Facade.AnnouncementBaseAddress;
        set => Parts.Facade.AnnouncementBaseAddress = value;
    }

    public int GetPlayerEXP() => Parts.Facade.GetPlayerEXP();

    public int GetSkillPoint() => Parts.Facade.GetSkillPoint();

    public int GetSkillPointUsed() => Parts.Facade.GetSkillPointUsed();

    public int GetPlayerCollectEnergy() => Parts.Facade.GetPlayerCollectEnergy();

    public string GetPlayerName() => Parts.Facade.GetPlayerName();

    /// <summary>The pushed hero record, or null.</summary>
    public HeroMD? HeroMD => Parts.Facade.HeroMD;

    public int HeroSkillTotalLevel() => Parts.Facade.HeroSkillTotalLevel();

    public int GetMDJobID() => Parts.Facade.GetMDJobID();

    public int GetPlayerJob() => Parts.Facade.GetPlayerJob();

    public int GetPlayJobBaseID() => Parts.Facade.GetPlayJobBaseID();

    public int GetRemainFreeRelieveCount() => Parts.Facade.GetRemainCount(1000);

    public int GetGNActivBoss_CommonCount() => Parts.Facade.GetRemainCount(15);

    public int GetMainPlayerAllExp_GetAddCount() => Parts.Facade.GetAddCount(24);

    public int GetLevelLimitID_CommonCount() => Parts.Facade.GetRemainCount(24);

    public bool IsDailyCopyPassed(ulong id, ulong diff) => Parts.Facade.IsDailyCopyPassed(id, diff);

    public bool IsTeamCopyPassed(int id) => Parts.Facade.IsTeamCopyPassed(id);

    public bool IsBlackBoard(string key, int value) => Parts.Facade.IsBlackBoard(key, value);

    public long GetEctypeLeftTime() => Parts.Facade.GetEctypeLeftTime();

    public long? GetEctypeEndTime() => Parts.Facade.GetEctypeEndTime();

    public bool IsEctypeCanPerfectReborn() => Parts.Facade.IsEctypeCanPerfectReborn();

    public int GetSevenDayTaskMaxNum(uint taskID) => Parts.Facade.GetSevenDayTaskMaxNum(taskID);

    public void CheckRingTaskGetInfo() => Parts.Facade.CheckRingTaskGetInfo();

    public void ReportSDKLevelUp(string roleName, int level) => Parts.Facade.ReportSDKLevelUp(roleName, level);

    public void ClearEquipSlotDatas() => Parts.Facade.ClearEquipSlotDatas();

    public EquipSlotData? GetEquipSlotData(int slot_id) => Parts.Facade.GetEquipSlotData(slot_id);

    public int GetEquipSlotResonateLv() => Parts.Facade.GetEquipSlotResonateLv();

    public int GetEquipSlotAvgResonateLv() => Parts.Facade.GetEquipSlotAvgResonateLv(GetEquipSlotResonateLv());

    public void DoFunction(int id, ulong entityID) => GlobalFunctionManager.Instance.DoFunction(id, entityID);

    public bool IsPlayerInBattle() => BattleManager.Instance.IsPlayerInBattle;

    /// <summary>Whether the auto-battle service plays for the player now.</summary>
    public bool IsAutoBattling() => BattleManager.Instance.IsAutoBattling;

    public void OpenAutoBattle() => Parts.Facade.OpenAutoBattle();

    public bool IsUnLockPayFunction() => Parts.Facade.IsUnLockPayFunction();

    public void OnGloInfoSrvRetMsg(MessageHandleData data) => Parts.Facade.OnGloInfoSrvRetMsg(data);

    public int OpenServerDay() => Parts.Facade.OpenServerDay();

    public int OpenShowServerDay() => Parts.Facade.OpenShowServerDay();

    public void SetPvpStatus(int status) => Parts.Facade.SetPvpStatus(status);

    public void SetActRedpoint(bool show) => Parts.Facade.SetActRedpoint(show);

    /// <summary>Has the world page, when it is the current page, build the main player's panels.</summary>
    public void CreateMainPlayerPanel() => Parts.Facade.CreateMainPlayerPanel();

    public string GetAnnouncementID() => Parts.Facade.GetAnnouncementID();

    public void GetHttpAnnouncement(Action<Announcements?>? cb) => Parts.Facade.GetHttpAnnouncement(cb);

    public void SetReportNewPlayerLog(bool isReport) => Parts.Facade.IsReportNewPlayerLog = isReport;

    public void EventPreNewPlayerEvent(string stepId) => Parts.Facade.EventPreNewPlayerEvent(stepId);

    public void ReportNewPlayerStep(string stepId) => Parts.Facade.ReportNewPlayerStep(stepId);

    // World entry and connection.

    /// <summary>The current map's scene and its scene data are both ready.</summary>
    public bool IsMapSceneReady => Parts.Maps.IsSceneReady;

    public void ClearBattleTargets() => Parts.Entry.ClearBattleTargets();

    public void OnMainUserDataServices() => Parts.Entry.OnMainUserData();

    public void OnLeaveSpaceServices() => Parts.Entry.OnLeaveSpace();

    public void OnEnterOpenWorldServices() => Parts.Entry.OnEnterOpenWorld();

    public void OnLineChangeFinished() => Parts.Entry.OnLineChangeFinished();

    public void PlaceAtStartArea(int mapID) => Parts.Entry.PlaceAtStartArea(mapID);

    internal void ShowAreaName(string mapName, string? enterTip) => Parts.Entry.ShowAreaName(mapName, enterTip);

    public void ShowNotice(string content, Action onSure) => Parts.Entry.ShowNotice(content, onSure);

    public void ShowConfiguredBox(int id, Action<string> onButton) => Parts.Entry.ShowConfiguredBox(id, onButton);

    public void AgainLogin() => Parts.Entry.AgainLogin();

    /// <summary>The loading view's cover fades to black over that time.</summary>
    public void FadeLoadingToBlack(float seconds) => Parts.Ui.Loading?.OnPlayBlackDOFade(true, seconds, null);

    /// <summary>The black cover fades back to clear over a second and the loading view hides.</summary>
    public void EndLoadingFromBlack() => Parts.Ui.Loading?.OnProcessBlackEnd();

    /// <summary>The loading view's white cover fades in over that time.</summary>
    public void FadeLoadingToWhite(float seconds) => Parts.Ui.Loading?.OnPlayWhiteDOFade(true, seconds, null);

    /// <summary>The white cover fades back to clear over a second and the loading view hides.</summary>
    public void EndLoadingFromWhite() => Parts.Ui.Loading?.OnProcessWhiteEnd();

    /// <summary>
    /// The loading screen of a scene load shows the space's picture and tip for the current map (-1 when the map has
    /// no data, 0 without a map).
    /// </summary>
    public void StartLoadingScreen(SpaceType spaceType) => Parts.Ui.Loading?.OnProcessStart((int)spaceType, CurrentMap is { } map ? map.GetMapId() : 0);

    /// <summary>The loading screen fills its bar and closes.</summary>
    public void EndLoadingScreen() => Parts.Ui.Loading?.OnProcessEnd(true);

    /// <summary>The object that carries the card-draw display, while the display lives; null before its scene's display started.</summary>
    public SceneObject? CardDisplay => Parts.Ui.CardDisplay;

    /// <summary>Shows or hides the overhead UI of the entities.</summary>
    public void SetEntityUIRootShown(bool shown) => Parts.Ui.SetEntityUIRootShown(shown);

    /// <summary>The floating damage numbers and their containers go (the world game ends).</summary>
    public void ReleaseDamageNumbers() => Parts.Ui.ReleaseDamageNumbers();

    /// <summary>The UI service goes back one page.</summary>
    public void GoBackPage() => Parts.Ui.GoBackPage();

    /// <summary>The loading overlay of a weak connection, while the connection reconnects.</summary>
    public void ShowWeakConnectLoading() => Parts.Replies.ShowMsgLoading(LoadingWidgetTypeEnum.WeakConnect1);

    // Neighbours.

    /// <summary>The world module, when it exists.</summary>
    public VexaWorldModule? vexaWorld => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule;

    public ulong SpaceIDCache => vexaWorld?.SpaceIDCache ?? 0;

    public ulong ServerIDCache => vexaWorld?.ServerIDCache ?? 0;

    public int OldMapID => vexaWorld?.OldMapID ?? 0;

    public bool IsSeverBattleState => BattleManager.Instance.IsSeverBattleState;

    /// <summary>The camera of the game camera's component; null without a game camera.</summary>
    public Camera? GetGameCamera() => GetGameCameraComponent()?.Camera;

    public GameCamera? GetGameCameraComponent() => M_GameCamera is { IsDestroyed: false } camera ? camera.GetComponent<GameCamera>() : null;


    internal void CreateByKind(GameCommand command) => Parts.Lifecycle.OnCreateCommand(command);

    /// <summary>Unloads the map and drops it; its logics stop listening.</summary>
    public void ReleaseMap()
    {
        CurrentMap?.Unload();
        CurrentMap?.Release();
        CurrentMap = null;
    }

    internal void OnActionOnCheckTargetMove()
    {
        BattleManager.Instance.OnActionOnCheckTargetMove();
        BattleManager.Instance.OnMainPlayMove();
    }

    private void UnhookTargetMove(EntityCtrlBase? controller)
    {
        if (controller?.M_Curr is NPCEntityBase unit)
        {
            unit.ActionOnCheckTargetMove -= _onCheckTargetMove;
        }
    }

    private static void LogStepFailure(Exception e) =>
        Debuger.LogError("[GameManager]: enterFrame 报错了!!! e: " + e.Message + " //n " + e.StackTrace);
}
