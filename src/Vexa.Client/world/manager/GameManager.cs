using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.App;
using Vexa.Client.Config;
using EditorModeTest;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Client.Render;
using Vexa.Engine;
using VexaProject.Module;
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
    public GameMap? m_map;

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
    private LoadingView? m_LoadingView;

    private readonly AoiSync _aoi;
    private readonly RpcRouter _rpc;
    private readonly EntityLifecycle _lifecycle;
    private readonly MapControl _maps;
    private readonly EntityQueries _queries;
    private readonly PlayerRecordNotices _records;
    private readonly LocalEntities _locals;
    private readonly WantedPoints _wanted;
    private readonly SceneEntities _scene;
    private readonly NpcServices _npcs;
    private readonly EntityLookups _lookups;
    private readonly MsgRetTracker _replies;
    private readonly WorldFlags _flags;
    private readonly PlayerDataFacade _facade;
    private readonly WorldEntryServices _entry;
    private readonly Action _onCheckTargetMove;
    private readonly (MsgIDEnum Command, MessageHandle Handler)[] _messageTable;
    private readonly Action<int> _onSceneChanged;
    private readonly Action<object?[]> _onCreateLocalEntity;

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
        _lifecycle = new EntityLifecycle(this);
        _maps = new MapControl(this);
        _queries = new EntityQueries(this);
        _records = new PlayerRecordNotices(this);
        _locals = new LocalEntities(this);
        _wanted = new WantedPoints(this);
        _scene = new SceneEntities(this);
        _npcs = new NpcServices(this);
        _lookups = new EntityLookups(this);
        _replies = new MsgRetTracker(this);
        _flags = new WorldFlags(this);
        _facade = new PlayerDataFacade(this);
        _entry = new WorldEntryServices(this);
        _onCheckTargetMove = OnActionOnCheckTargetMove;
        _onSceneChanged = OnSceneChanged;
        _onCreateLocalEntity = OnCreateLocalEntity;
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

    /// <summary>The player-death event, raised by <see cref="onPlayerDie2"/>.</summary>
    public event PlayerDieEvent? onPlayerDie;

    public bool IsRunning => m_isRunning;

    public GameContext? Context
    {
        get => m_context;
        set => m_context = value;
    }

    public GameMap? M_Map => m_map;

    /// <summary>The current map scene's root helper; null without a map or before its scene is bound.</summary>
    public MapRootHelper? MapRootHelper => m_map?.m_rootHelper;

    /// <summary>Every controller of the game, in creation order: the order of the world step.</summary>
    public IReadOnlyList<EntityCtrlBase> M_listEntityCtrl => m_listEntityCtrl;

    /// <summary>The client's own interactive entities, in the order they were added.</summary>
    public IReadOnlyList<EntityLocalDynamic> M_LocalEntitys => m_LocalEntitys;

    /// <summary>The RPC messages held for controllers that do not exist yet, in arrival order.</summary>
    public IReadOnlyList<MessageHandleData> CacheRPCMsgList => _rpc.Held;

    /// <summary>
    /// The main player's controller. Writing one hooks the manager's target-move check to its living unit and raises
    /// <see cref="GlobalEvent.OnMainPlayerCreate"/>; writing null removes that hook and leaves the event's listeners,
    /// which belong to other services, alone.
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
    }

    /// <summary>Unregisters the table, forgets held RPCs and awaited replies, releases the data factories and forgets the main player's id.</summary>
    public override void Release()
    {
        _rpc.Clear();
        _replies.ClearMsgRetListen();
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onSceneChanged);
        foreach (var (command, handler) in _messageTable)
        {
            NetworkManager.Instance.OffMessageEnum(command, handler, this, false);
        }

        GlobalEvent.onCreateLocalEntity.RemoveListener(_onCreateLocalEntity);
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
        _facade.ResetReports();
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
        ResetOverlayAlpha(DynamicUIRoot.EntityUIRoot);
        ResetOverlayAlpha(DynamicUIRoot.DamageUIRoot);
        m_isRunning = false;
        camera?.Release();
        _aoi.DropArrivals("the world was released");
        ReleaseAllEntity();
        ReleaseAllLocalEntity();
        _wanted.Clear();
        RemoveAllLocalEntity();
        m_key2EntityIDDic.Clear();
        _rpc.Clear();
        ViewFactory.Release();
        EntityFactory.Release();
        ReleaseMap();
        NetworkManager.Instance.Close();
        FixMessageManager.Instance.Close();
        CameraManager.Instance.ReleasePlayerFlowTarget();
        _facade.ResetReports();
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
        _wanted.m_lastWantedSpaceID = 0;
        _wanted.m_lastWantedServerID = 0;
    }

    /// <summary>
    /// The world step: the frame index, every controller in creation order (one created during the step runs in it),
    /// every local entity, the map, then the over-time check of awaited replies. A failure of one entity is logged
    /// with its id and the others still run.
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

        _aoi.EnterFrame();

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
                LogStepFailure(entity.EntityKey, e);
            }
        }
        try
        {
            m_map?.EnterFrame(frameIndex);
        }
        catch (Exception e)
        {
            LogStepFailure("map", e);
        }
        UnitBattle.Service?.EnterFrame(frameIndex);
        _replies.CheckOverTime();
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
            LogStepFailure(controller.EntityData?.M_EntityID.ToString(CultureInfo.InvariantCulture), e);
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

    /// <summary>How many entries of area-of-interest messages wait for a later frame (a crowd arrives over several).</summary>
    public int AoiArrivalsWaiting => _aoi.ArrivalsWaiting;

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

    /// <summary>How many of the records waiting in T's arrival list to handle this frame.</summary>
    public int GetDealCountByAddSpeed<T>() where T : DynamicDataObject => DispatchPacing.CountFor(DynamicDataFactory.GetCount<T>());

    // Creation and release by kind.

    public EntityCtrlBase? CreatePlayer(GameCommand command) => _lifecycle.Create(E_EntityType.Player, command);

    public EntityCtrlBase? CreateNpc(GameCommand command) => _lifecycle.Create(E_EntityType.Npc, command);

    public EntityCtrlBase? CreateMonster(GameCommand command) => _lifecycle.Create(E_EntityType.Monster, command);

    public EntityCtrlBase? CreateSummon(GameCommand command) => _lifecycle.Create(E_EntityType.Summon, command);

    public EntityCtrlBase? CreateInterActionObject(GameCommand command) => _lifecycle.Create(E_EntityType.Interact, command);

    public EntityCtrlBase? CreatePartner(GameCommand command) => _lifecycle.Create(E_EntityType.Partner, command);

    public void AddEntityCtr(EntityCtrlBase controller, ulong entityID) => _lifecycle.AddEntityCtr(controller, entityID);

    public void AddMonster(VitalSignData data) => _lifecycle.AddMonster(data);

    public void RemoveMonster(VitalSignData data) => _lifecycle.RemoveMonster(data);

    public void ReleaseEntity(ulong entityID, bool isServer) => _lifecycle.ReleaseEntity(entityID, isServer);

    public void ReleaseOtherEntity() => _lifecycle.ReleaseOtherEntity();

    /// <summary>The position in the controller list of the first controller whose entity has this id, or −1.</summary>
    public int GetEntityIndex(ulong entityID) => _lifecycle.GetEntityIndex(entityID);

    /// <summary>Removes the controller at that position from the list, then releases it; a negative index does nothing.</summary>
    public void ReleaseEntityAt(int index) => _lifecycle.ReleaseEntityAt(index);

    public List<EntityCtrlBase> GetEntityList() => m_listEntityCtrl;

    // Map change and map queries.

    /// <summary>Asks the lobby server for a change to that map on the cached server.</summary>
    public void ChangeMap(int mapID) => _maps.ChangeMap(mapID);

    /// <summary>Asks the space server to leave the current instance.</summary>
    public void BackToWorld() => _maps.BackToWorld();

    /// <summary>The map-preload notice: a new scene, a new map record on the same scene, or only the loading screen.</summary>
    public void CommonChangeMap(GameParam param, int newMapId, int spaceType) => _maps.CommonChangeMap(param, newMapId, spaceType);

    /// <summary>The map-preload notice against the world's own map record.</summary>
    public void CommonChangeMap(int newMapId, SpaceType spaceType) => _maps.CommonChangeMap(new GameParam { mapData = m_mapData }, newMapId, (int)spaceType);

    public void CreateMap(GameParam param) => _maps.CreateMap(param);

    public void SetMap(GameParam param) => _maps.SetMap(param);

    public void ChanageLineSetMapData(ulong serverID) => m_map?.ChanageLineSetMapData(serverID);

    public void ChanageLineSetMapServerID(ulong serverID, int serverIDShow) => m_map?.ChanageLineSetMapServerID(serverID, serverIDShow);

    public void SetObstacleInfo(IReadOnlyDictionary<int, bool>? obstacles) => m_map?.SetObstacleInfo(obstacles);

    public void OnSceneChanged(int sceneId) => _maps.OnSceneChanged(sceneId);

    /// <summary>The query of the nav-mesh point test; a new one replaces (and releases) it whenever the scene data loads.</summary>
    public NavMeshQuery? navMeshQuery => _maps.NavMeshQuery;

    public bool IsPointOnNavMesh(Vector3 point) => _maps.IsPointOnNavMesh(point);

    public int GetCurMapId() => m_map?.GetMapId() ?? -1;

    public int GetBaseMapId() => m_map?.GetBaseMapId() ?? -1;

    public SpaceType GetCurMapType() => m_map?.GetMapType() ?? SpaceType.SpaceScene;

    public string GetMapSubType() => m_map?.GetMapSubType() ?? "Normal";

    public ulong GetSpaceID() => m_map?.GetSpaceID() ?? 0;

    public ulong GetCurServerID() => m_map?.GetServerID() ?? 0;

    public int GetCurServerIDShow() => m_map?.GetServerIDShow() ?? 0;

    public string GetCurSceneLevelName() => m_map?.GetSceneLevelName() ?? string.Empty;

    public bool GetMapIsHidePartner() => m_map?.GetMapIsHidePartner() ?? false;

    public bool GetMapIsCameraRotate() => m_map?.GetMapIsCameraRotate() ?? false;

    public bool GetMapIsCameraTeleport() => m_map?.GetMapIsCameraTeleport() ?? false;

    /// <summary>Whether the current scene data places an entity of that kind and configuration id ignoring gravity.</summary>
    public bool GetEntityIDIsIgnoreGravity(int kind, long cfgId) => _maps.GetEntityIDIsIgnoreGravity(kind, cfgId);

    public Vector3 GetGameMapAreaPos(int areaId) => MapControl.GetGameMapAreaPos(areaId);

    public Vector3 GetMapBossPos() => MapControl.GetMapBossPos();

    public bool CheckMapIsOpen(int mapId) => _maps.CheckMapIsOpen(mapId);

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

    public int GetPlayerLevel() => _facade.GetPlayerLevel();

    /// <summary>The current star of the held partner of that id; 0 when no such partner is held.</summary>
    public int GetPartnerStarById(int partnerId) => _facade.GetPartnerStarById(partnerId);

    public long GetServerTimeStamp() => TimeManager.Instance.GetServerTimeStamp();

    /// <summary>The day of the month, in local time, of a moment in Unix seconds.</summary>
    public int GetDay(int unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), SGF.Time.TimeUtils.Clock.LocalTimeZone).Day;

    // Player-record notices and forced placement.

    public void OnFirstPaySignInfoNtf(MessageHandleData data) => _records.OnFirstPaySignInfoNtf(data);

    public void OnRechargeInfoNtf(MessageHandleData data) => _records.OnRechargeInfoNtf(data);

    public void OnSmallMonthCardInfoNtf(MessageHandleData data) => _records.OnSmallMonthCardInfoNtf(data);

    public void OnBattlePassInfoNtf(MessageHandleData data) => _records.OnBattlePassInfoNtf(data);

    public void OnGVEStartI2S(MessageHandleData data) => _records.OnGVEStartI2S(data);

    public void OnGVEBossListNtf(MessageHandleData data) => _records.OnGVEBossListNtf(data);

    public void OnGNGPlayStartI2L(MessageHandleData data) => _records.OnGNGPlayStartI2L(data);

    public void OnQAPlayStartNtf(MessageHandleData data) => _records.OnQAPlayStartNtf(data);

    public void OnServerSetPosNTFMsg(MessageHandleData data) => _records.OnServerSetPosNTFMsg(data);

    public void OnServerSetRotNTFMsg(MessageHandleData data) => _records.OnServerSetRotNTFMsg(data);

    /// <summary>Refreshes the NPC service states, then the visibility of every NPC and interactive object.</summary>
    public void UpdateAllNpcServiceState()
    {
        ServerServiceManager.Instance.UpdateAllNpcServiceState();
        SetAllNpcIsVisiable();
    }

    // Local entities.

    /// <summary>The scripts' event that drops a treasure box or a gateway into the world.</summary>
    public void OnCreateLocalEntity(object?[] args) => _locals.OnCreateLocalEntity(args);

    public void OnCreateLocalEntity(E_LocalEntityType localEntityType, int pointType, ulong srvID, ulong spaceID, WTaskPointTarInfo wTaskPointTarInfo) =>
        _locals.OnCreateLocalEntity(localEntityType, pointType, srvID, spaceID, wTaskPointTarInfo);

    public void AddLocalEntity(string entityKey, EntityLocalDynamic localDynamic) => _locals.AddLocalEntity(entityKey, localDynamic);

    public EntityLocalDynamic? GetLocakEntity(string entityKey) => m_LocalEntityDic.GetValueOrDefault(entityKey);

    public int GetLocalEntityIndex(string entityKey) => _locals.GetLocalEntityIndex(entityKey);

    public void RemoveLocalEntity(string entityKey) => _locals.RemoveLocalEntity(entityKey);

    /// <summary>The next local entity id, from 300000 up for the life of the process.</summary>
    public ulong GetNextLocalID() => _locals.GetNextLocalID();

    /// <summary>Takes a local id for any kind; only a summon (kind 4) is made, from [avatar, position, follow node, parent flag, host].</summary>
    public ulong CreateLocalEntity(E_LocalEntityType localEntityType, object?[]? args) => _locals.CreateLocalEntity(localEntityType, args);

    public void AddLocalEntity(ulong entityID, EntityLocalStatic localStatic) => _locals.AddLocalEntity(entityID, localStatic);

    public EntityLocalStatic? GetLocalEntity(ulong entityID) => m_LocalStaticEntityDic.GetValueOrDefault(entityID);

    public void RemoveLocalEntity(ulong entityID) => _locals.RemoveLocalEntity(entityID);

    public void RemoveAllLocalEntity() => _locals.RemoveAllLocalEntity();

    public string FormateLocalEntityKey(ulong runtimeID, int otherKey) => LocalEntities.FormateLocalEntityKey(runtimeID, otherKey);

    public void RecordFormateKey2EntityID(string key, ulong entityID) => m_key2EntityIDDic[key] = entityID;

    public ulong GetFormateKey2EntityID(string key) => m_key2EntityIDDic.GetValueOrDefault(key);

    public void RemoveFormateKey2EntityID(string key) => m_key2EntityIDDic.Remove(key);

    public void RemoveFormateKey2Entity(string key) => _locals.RemoveFormateKey2Entity(key);

    public bool IsExceedMapGridSize(float pos_x, float pos_y, float pos_z) => _locals.IsExceedMapGridSize(new Vector3(pos_x, pos_y, pos_z));

    public EntityLocalDynamic? GetCloestLocalEntity() => _locals.GetCloestLocalEntity();

    // Wanted-task points.

    /// <summary>Server id → space id → kind → point id → the point's state.</summary>
    public Dictionary<ulong, Dictionary<ulong, Dictionary<int, Dictionary<int, WTaskPointTarInfo>>>> AllWantedInfo => _wanted.Store.AllWantedInfo;

    /// <summary>Kind → next refresh time.</summary>
    public Dictionary<int, long> TarInfoStartShowTime => _wanted.Store.TarInfoStartShowTime;

    public void OnWTaskGetAllInfoRet(MessageHandleData data) => _wanted.OnWTaskGetAllInfoRet(data.data as WTaskGetAllInfoRet);

    public void OnWTaskPointNtf(MessageHandleData data) => _wanted.OnWTaskPointNtf(data.data as WTaskPointNtf);

    public void OnWTaskStageNtf(MessageHandleData data) => _wanted.OnWTaskStageNtf(data.data as WTaskStageNtf);

    public void InitCreateWantedEntity() => _wanted.InitCreateWantedEntity();

    public void RemoveAllWantedEntity() => _wanted.RemoveAllWantedEntity();

    public Dictionary<int, Dictionary<int, WTaskPointTarInfo>>? GetCurMapWantedData() => _wanted.GetCurMapWantedData();

    public WantedEntity? GetWantedEnityByPointID(ulong srvID, ulong spaceID, int pointID, int pointType) =>
        _wanted.GetWantedEnityByPointID(srvID, spaceID, pointID, pointType);

    public void InformRefreshWantedEntity(ulong srvID, ulong spaceID, int pointType, WTaskPointTarInfo wTaskPointTarInfo) =>
        _wanted.InformRefreshWantedEntity(srvID, spaceID, pointType, wTaskPointTarInfo);

    public WTaskPointTarInfo? GetCurMapChallengeWantedData(int pointType) => _wanted.GetCurMapChallengeWantedData(pointType);

    public WTaskPointTarInfo? GetChallengeWantedDataByType(int key, out ulong sercerID, out int mapID) =>
        _wanted.GetChallengeWantedDataByType(key, out sercerID, out mapID);

    public bool CheckTeamUnlockMap(int mapID) => WantedPoints.CheckTeamUnlockMap(mapID);

    public Vector3 GetWantedEntityPos(int pointType, int pointID) => WantedPoints.GetWantedEntityPos(pointType, pointID);

    public void FindGoWantedEntity(int pointType, Action<bool>? action) => _wanted.FindGoWantedEntity(pointType, action);

    public WantTaskMD? GetMainPlayerWantTaskMD() => _wanted.GetMainPlayerWantTaskMD();

    // Scene NPCs and objects.

    public void InitCreateSceneNPCEntity() => _scene.InitCreateSceneNPCEntity();

    public void InitCreateSceneObjectEntity() => _scene.InitCreateSceneObjectEntity();

    public ulong GetInterEntityID(int index) => SceneEntities.GetInterEntityID(index);

    public Vector3? GetMonsterClientRot(int index) => SceneEntities.GetMonsterClientRot(index);

    public Vector3? GetNpcClientRot(int index) => SceneEntities.GetNpcClientRot(index);

    public void SetAllNpcIsVisiable() => _scene.SetAllNpcIsVisiable();

    // What an NPC controller asks of the trigger module, the client NPC records and the business facade.

    public void RegisterNpcTrigger(string key, Vector3 position, float radius, ulong entityId, Action<bool, Vector3, float> onTrigger) =>
        _npcs.RegisterTrigger(key, position, radius, entityId, onTrigger);

    public void UnRegisterNpcTrigger(string key) => _npcs.UnRegisterTrigger(key);

    public void StepClientNpcs(int frameIndex) => _npcs.StepClientNpcs(frameIndex);

    public void OnNpcEnter(EntityCtrlBase controller) => _npcs.OnNpcEnter(controller);

    public void OnNpcLeave(int index) => _npcs.OnNpcLeave(index);

    public void HoldNpcForDialogue(int index) => _npcs.HoldNpcForDialogue(index);

    public void ResumeNpc(int index) => _npcs.ResumeNpc(index);

    public void SetNpcIsVisiable(EntityCtrlBase controller) => _npcs.ApplyNpcVisibility(controller);

    public bool GetServerNpcVisiable(int configId) => _npcs.GetServerNpcVisiable(configId);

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

    public void SetEntityHide(bool hide, IReadOnlyCollection<E_EntityType> entityTypes) => _scene.SetEntityHide(hide, entityTypes);

    public void SetHideAirWallEffect(bool hide) => m_map?.SetHideEffect(hide);

    // Lookups by configuration and searches.

    public ulong GetNPCEntityIDByConfig(long configID) => _lookups.GetNPCEntityIDByConfig(configID);

    public ulong GetObjectEntityIDByConfig(long configID) => _lookups.GetObjectEntityIDByConfig(configID);

    public EntityCtrlBase? GetNPCCtrlGroupByConfig(long configID) => _lookups.GetNPCCtrlGroupByConfig(configID);

    public long GetEntityCfgID(ulong entityID) => _lookups.GetEntityCfgID(entityID);

    public int GetEntityType(ulong entityID) => _lookups.GetEntityType(entityID);

    public EntityCtrlBase? GetMainPlayerParterByIndex(long index) => _lookups.GetMainPlayerParterByIndex(index);

    public int GetMainPlayerFaction() => _lookups.GetMainPlayerFaction();

    public void GetOterFactionEntitys(EntityCtrlBase player, List<EntityCtrlBase> entityLists) => _lookups.GetOterFactionEntitys(player, entityLists);

    public bool IsPlayerInTeam(ulong entityID) => EntityLookups.IsPlayerInTeam(entityID);

    public ulong GetCloestInteractive() => _lookups.GetCloestInteractive();

    public List<ulong> GetAllInteractiveList() => _lookups.GetAllInteractiveList();

    public NPCEntityBase? GetCloestBoss() => _lookups.GetCloestBoss();

    public void PlayEntityEffect(ulong entityID, string effectKey, string effectName, string effectPath, HangPoint hangPoint) =>
        _lookups.PlayEntityEffect(entityID, effectKey, effectName, effectPath, hangPoint);

    public void PlayMvpAnimByEntityID(ulong entityID) => _lookups.PlayMvpAnimByEntityID(entityID);

    /// <summary>The cooldown left and the full cooldown, in milliseconds, of the main player's slot holding that skill; both 0 without one.</summary>
    public void GetPartnerSkillCDBySkillID(int skillId, out int current, out int total)
    {
        var slot = (m_MainPlayerCtrlBase?.M_Curr as NPCEntityBase)?.skillDispatcher?.skillUnitController?.GetSkillUnit(skillId);
        current = slot is null ? 0 : (int)slot.leastCD;
        total = slot?.CurShowSkillInfo?.GetRellyCD() ?? 0;
    }

    public void AddFxNttToLifeNtt(ulong playerId, MessageHandleData data) => _lookups.AddFxNttToLifeNtt(playerId, data);

    public void OnUpdateCusBlackBoard(ulong enityId, CusBlackBoardData cusBlackBoardData) => _lookups.OnUpdateCusBlackBoard(enityId, cusBlackBoardData);

    public void OnCureFloatingText(long hp, ulong ownerId) => BattleManager.Instance.OnCureFloatingText(hp, ownerId);

    public void OnLocalServerEvent(LocalServerEventRsp localServerEvent, object? data) => _lookups.OnLocalServerEvent(localServerEvent, data);

    // Awaited replies, the loading overlay and the relogin box.

    /// <summary>Sent commands still waiting → the client time in ms of their registration.</summary>
    public IReadOnlyDictionary<int, long> regSendCMDs => _replies.regSendCMDs;

    /// <summary>Reply commands → the sent commands they answer.</summary>
    public IReadOnlyDictionary<int, HashSet<int>> retListenCMDs => _replies.retListenCMDs;

    public bool isShowLoading => _replies.isShowLoading;

    public LoadingWidgetTypeEnum curShowLoadingType => _replies.curShowLoadingType;

    public bool isShowMsgBox => _replies.isShowMsgBox;

    public void RegisterMsgRet(int sendCMD, IReadOnlyList<int> retCMDS) => _replies.RegisterMsgRet(sendCMD, retCMDS);

    /// <summary>A command arrived: the requests it answers stop waiting.</summary>
    public void OnRetMsg(int retCmd) => _replies.OnRetMsg(retCmd);

    public void OnSendMsgError(int sendCMD) => _replies.OnSendMsgError(sendCMD);

    public void ClearMsgRetListen() => _replies.ClearMsgRetListen();

    public bool HasOverTimeMsgRet() => _replies.HasOverTimeMsgRet();

    public bool IsShowOverTimeMsgRet() => _replies.IsShowOverTimeMsgRet();

    public bool IsCloseOverTimeMsgRet() => _replies.IsCloseOverTimeMsgRet();

    public void ShowMsgLoading(LoadingWidgetTypeEnum loadingWidgetTypeEnum) => _replies.ShowMsgLoading(loadingWidgetTypeEnum);

    public void CloseNsgLoading() => _replies.CloseNsgLoading();

    public void CloseWidgetTypeLoading(LoadingWidgetTypeEnum loadingWidgetTypeEnum) => _replies.CloseWidgetTypeLoading(loadingWidgetTypeEnum);

    public void ShowReLoginMsgBox(bool reConnect, Action<string>? CallBack, bool isPingMsgBox) => _replies.ShowReLoginMsgBox(reConnect, CallBack, isPingMsgBox);

    public void CloseMsgBox() => _replies.CloseMsgBox();

    public void TestRegMsgRet() => _replies.TestRegMsgRet();

    public void TestUnRegMsg() => _replies.TestUnRegMsg();

    // Map, render and camera flags.

    public bool IsOpenFog => _flags.IsOpenFog;

    public bool IsOpenFogOld => _flags.IsOpenFogOld;

    public bool CfgIsCanRotateCamera => _flags.CfgIsCanRotateCamera;

    /// <summary>The player's setting allows camera rotation; <see cref="SetRotateCameraState"/> also saves it.</summary>
    public bool SettingIsCanRotateCamera
    {
        get => _flags.SettingIsCanRotateCamera;
        set => _flags.SettingIsCanRotateCamera = value;
    }

    public void SetFog(bool b) => _flags.SetFog(b);

    public void SetUIFog(bool isOpenUI) => _flags.SetUIFog(isOpenUI);

    public void SetSGSR(bool b) => WorldFlags.SetSGSR(b);

    public void SetBattleCameraEffect(bool b, string? path) => _flags.SetBattleCameraEffect(b, path);

    public void ChangeSceneFlag(uint newSceneFlag) => _flags.ChangeSceneFlag(newSceneFlag);

    public void SetScreenUIEffect(int effectId, int kg) => WorldFlags.SetScreenUIEffect(effectId, kg);

    public void OnInsFlagNtfMsg(MessageHandleData data) => _flags.OnInsFlagNtf(data.data as InsFlagNtf);

    public bool GetIsCanRotateCamera() => _flags.GetIsCanRotateCamera();

    public void SetCfgRotateCameraState(bool isCan) => _flags.SetCfgRotateCameraState(isCan);

    public void SetRotateCameraState(bool isCan, bool isCache) => _flags.SetRotateCameraState(isCan, isCache);

    // Player data and game-service facades.

    public GloInfoSrvRet? GloInfoSrv => _facade.GloInfoSrv;

    public bool IsReportNewPlayerLog => _facade.IsReportNewPlayerLog;

    /// <summary>The new-player steps reported since the game was created.</summary>
    public IReadOnlyList<string> m_ReportNewPlayerLogCache => _facade.m_ReportNewPlayerLogCache;

    /// <summary>The announcement service's base address; the active login service unless set.</summary>
    public string? AnnouncementBaseAddress
    {
        get => _facade.AnnouncementBaseAddress;
        set => _facade.AnnouncementBaseAddress = value;
    }

    public int GetPlayerEXP() => _facade.GetPlayerEXP();

    public int GetSkillPoint() => _facade.GetSkillPoint();

    public int GetSkillPointUsed() => _facade.GetSkillPointUsed();

    public int GetPlayerCollectEnergy() => _facade.GetPlayerCollectEnergy();

    public string GetPlayerName() => _facade.GetPlayerName();

    /// <summary>The pushed hero record, or null.</summary>
    public HeroMD? HeroMD => PlayerDataFacade.HeroMD;

    public int HeroSkillTotalLevel => PlayerDataFacade.HeroSkillTotalLevel();

    public int GetMDJobID() => PlayerDataFacade.GetMDJobID();

    public int GetPlayerJob() => _facade.GetPlayerJob();

    public int GetPlayJobBaseID() => _facade.GetPlayJobBaseID();

    public int GetRemainFreeRelieveCount() => PlayerDataFacade.GetRemainCount(1000);

    public int GetGNActivBoss_CommonCount() => PlayerDataFacade.GetRemainCount(15);

    public int GetMainPlayerAllExp_GetAddCount() => PlayerDataFacade.GetAddCount(24);

    public int GetLevelLimitID_CommonCount() => PlayerDataFacade.GetRemainCount(24);

    public bool IsDailyCopyPassed(int id, long diff) => PlayerDataFacade.IsDailyCopyPassed(id, diff);

    public bool IsTeamCopyPassed(int id) => PlayerDataFacade.IsTeamCopyPassed(id);

    public bool IsBlackBoard(string key, int value) => _facade.IsBlackBoard(key, value);

    public long GetEctypeLeftTime() => PlayerDataFacade.GetEctypeLeftTime();

    public long? GetEctypeEndTime() => PlayerDataFacade.GetEctypeEndTime();

    public bool IsEctypeCanPerfectReborn() => PlayerDataFacade.IsEctypeCanPerfectReborn();

    public int GetSevenDayTaskMaxNum(uint taskID) => PlayerDataFacade.GetSevenDayTaskMaxNum(taskID);

    public RingTaskModule? GetRingTaskModule() => PlayerDataFacade.GetRingTaskModule();

    public void CheckRingTaskGetInfo() => GetRingTaskModule()?.CheckRingTaskGetInfo();

    public EquipSlotControllerModule? GetEquipSlotModule() => PlayerDataFacade.GetEquipSlotModule();

    public void ClearEquipSlotDatas() => GetEquipSlotModule()?.ClearEquipSlotDatas();

    public EquipSlotData? GetEquipSlotData(int slot_id) => GetEquipSlotModule()?.GetEquipSlotData(slot_id);

    public int GetEquipSlotResonateLv() => GetEquipSlotModule()?.GetEquipSlotResonateLv() ?? 0;

    public int GetEquipSlotAvgResonateLv() => _facade.GetEquipSlotAvgResonateLv(GetEquipSlotResonateLv());

    public void DoFunction(int id, ulong entityID) => GlobalFunctionManager.Instance.DoFunction(id, entityID);

    public bool IsPlayerInBattle() => BattleManager.Instance.IsPlayerInBattle;

    /// <summary>Whether the auto-battle service plays for the player now.</summary>
    public bool IsAutoBattling() => BattleManager.Instance.IsAutoBattling;

    public void OpenAutoBattle() => PlayerDataFacade.OpenAutoBattle();

    public bool IsUnLockPayFunction() => PlayerDataFacade.IsUnLockPayFunction();

    public void OnGloInfoSrvRetMsg(MessageHandleData data) => _facade.OnGloInfoSrvRetMsg(data);

    public int OpenServerDay() => _facade.OpenServerDay();

    public int OpenShowServerDay() => _facade.OpenShowServerDay();

    public void SetPvpStatus(int status) => PlayerDataFacade.SetPvpStatus(status);

    public void SetActRedpoint(bool show) => PlayerDataFacade.SetActRedpoint(show);

    /// <summary>Has the world page, when it is the current page, build the main player's panels.</summary>
    public void CreateMainPlayerPanel() => PlayerDataFacade.CreateMainPlayerPanel();

    public string GetAnnouncementID() => PlayerDataFacade.GetAnnouncementID();

    public void GetHttpAnnouncement(Action<Announcements?>? cb) => _facade.GetHttpAnnouncement(cb);

    public void SetReportNewPlayerLog(bool isReport) => _facade.IsReportNewPlayerLog = isReport;

    public void EventPreNewPlayerEvent(string stepId) => _facade.EventPreNewPlayerEvent(stepId);

    // World entry and connection.

    /// <summary>The current map's scene and its scene data are both ready.</summary>
    public bool IsMapSceneReady => GameMap.SceneReady && GameMap.DataReady;

    public void ClearBattleTargets() => WorldEntryServices.ClearBattleTargets();

    public void OnMainUserDataServices() => WorldEntryServices.OnMainUserData();

    public void OnLeaveSpaceServices() => WorldEntryServices.OnLeaveSpace();

    public void OnLineChangeFinished() => WorldEntryServices.OnLineChangeFinished();

    public void PlaceAtStartArea(int mapID) => _entry.PlaceAtStartArea(mapID);

    public void ShowNotice(string content, Action onSure) => WorldEntryServices.ShowNotice(content, onSure);

    public void ShowConfiguredBox(int id, Action<string> onButton) => WorldEntryServices.ShowConfiguredBox(id, onButton);

    public void AgainLogin() => WorldEntryServices.AgainLogin();

    /// <summary>The loading view's cover fades to black over that time.</summary>
    public void FadeLoadingToBlack(float seconds) => Loading?.OnPlayBlackDOFade(true, seconds, null);

    /// <summary>The black cover fades back to clear over a second and the loading view hides.</summary>
    public void EndLoadingFromBlack() => Loading?.OnProcessBlackEnd();

    /// <summary>
    /// The loading screen of a scene load shows the space's picture and tip for the current map (-1 when the map has
    /// no data, 0 without a map).
    /// </summary>
    public void StartLoadingScreen(SpaceType spaceType) => Loading?.OnProcessStart((int)spaceType, m_map is { } map ? map.GetMapId() : 0);

    /// <summary>The loading bar's value, 0 to 1; 0 without a loading view.</summary>
    public float LoadingBarValue => Loading?.GetProcess() ?? 0f;

    /// <summary>The loading bar moves towards the target (never back).</summary>
    public void MoveLoadingBar(float target) => Loading?.OnProcess(target, true, 0);

    /// <summary>The loading screen fills its bar and closes.</summary>
    public void EndLoadingScreen() => Loading?.OnProcessEnd(true);

    /// <summary>The object that carries the card-draw display, while the display lives; null before its scene's display started.</summary>
    public SceneObject? CardDisplay => DrawCardUI.Instance is { SceneObject.IsDestroyed: false } display ? display.Transform.Parent?.SceneObject : null;

    /// <summary>Shows or hides the overhead UI of the entities.</summary>
    public void SetEntityUIRootShown(bool shown) => DynamicUIRoot.EntityUIRoot?.SetActive(shown);

    /// <summary>The floating damage numbers and their containers go (the world game ends).</summary>
    public void ReleaseDamageNumbers() => DynamicUIRoot.ReleaseDamageRoot();

    /// <summary>The UI service goes back one page.</summary>
    public void GoBackPage() => UIManager.Instance.GoBackPage();

    /// <summary>The loading overlay of a weak connection, while the connection reconnects.</summary>
    public void ShowWeakConnectLoading() => _replies.ShowMsgLoading(LoadingWidgetTypeEnum.WeakConnect1);

    // Neighbours.

    /// <summary>The world module, when it exists.</summary>
    public VexaWorldModule? vexaWorld => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule;

    public ulong SpaceIDCache => vexaWorld?.SpaceIDCache ?? 0;

    public ulong ServerIDCache => vexaWorld?.ServerIDCache ?? 0;

    public int OldMapID => vexaWorld?.OldMapID ?? 0;

    /// <summary>The interaction module, when it exists.</summary>
    public InterActionModule? m_InterActionModule => ModuleManager.Instance.GetModule(ModuleDef.Name.InterActionModule) as InterActionModule;

    public bool IsSeverBattleState => BattleManager.Instance.IsSeverBattleState;

    /// <summary>The loading view, asked of the UI service while none is cached or the cached one is gone.</summary>
    public LoadingView? Loading => m_LoadingView is { SceneObject.IsDestroyed: false } view ? view : m_LoadingView = UIManager.Instance.GetLoadingView();

    /// <summary>The camera of the game camera's component; null without a game camera.</summary>
    public Camera? GetGameCamera() => GetGameCameraComponent()?.Camera;

    public GameCamera? GetGameCameraComponent() => M_GameCamera is { IsDestroyed: false } camera ? camera.GetComponent<GameCamera>() : null;


    /// <summary>A fresh service object on next access (tests and benchmarks start each world anew).</summary>
    internal static void ResetInstance() => ms_instance = null;

    internal void CreateByKind(GameCommand command) => _lifecycle.OnCreateCommand(command);

    /// <summary>Unloads the map and drops it; its logics stop listening.</summary>
    public void ReleaseMap()
    {
        m_map?.Unload();
        m_map?.Release();
        m_map = null;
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

    private static void ResetOverlayAlpha(SceneObject? root)
    {
        if (root is { IsDestroyed: false } && root.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 1f;
        }
    }

    private void LogStepFailure(string? entity, Exception e) =>
        Debuger.LogError("[GameManager]: enterFrame 报错了!!! entity=" + entity + " e: " + e.Message + " //n " + e.StackTrace);
}
