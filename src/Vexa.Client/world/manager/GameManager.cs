using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// The world entity manager: owns the entities of the running world (their controllers by id and in creation order,
/// their data, the local entities), the game context and the current map; turns the server's area-of-interest,
/// property-sync and per-entity RPC messages into entities; steps every entity once per fixed step; and answers the
/// rest of the client's questions on entities, maps and the main player. A game (one stay in the world) lives inside
/// the service from <see cref="CreateGame"/> to <see cref="ReleaseGame"/>. Main thread only.
/// </summary>
public sealed class GameManager : ServiceModule<GameManager>
{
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
    private GameMap? m_map;

    /// <summary>The name of the last map area entered, kept by the map's area logic.</summary>
    public string OldAreaName = string.Empty;

    public readonly List<EntityCtrlBase> m_listEntityCtrl = [];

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
    public readonly List<ulong> MonsterList = [];

    /// <summary>Set by the mini map: a monster's data was added (true) or removed.</summary>
    public Action<ulong, bool>? OnMonsterDataChange;

    /// <summary>Set by the arena widget: an opponent was added (true) or removed, with its position.</summary>
    public Action<ulong, bool, Vector3>? OnSpaceArenaDataChange;

    public Action<ulong>? OnPvpAddPlayerAction;
    public Action<ulong>? OnPvpRemovePlayerAction;

    private readonly AoiSync _aoi;
    private readonly RpcRouter _rpc;
    private readonly EntityLifecycle _lifecycle;
    private readonly Action _onCheckTargetMove;
    private readonly (MsgIDEnum Command, MessageHandle Handler)[] _messageTable;
    private readonly Action<int> _onSceneChanged;
    private readonly Action<object?[]> _onCreateLocalEntity;

    public GameManager()
    {
        _aoi = new AoiSync(this);
        _rpc = new RpcRouter(this);
        _lifecycle = new EntityLifecycle(this);
        _onCheckTargetMove = OnActionOnCheckTargetMove;
        _onSceneChanged = OnSceneChanged;
        _onCreateLocalEntity = OnCreateLocalEntity;
        _messageTable =
        [
            (MsgIDEnum.AOIMsgID, OnAOIMsg),
            (MsgIDEnum.PropSyncListID, OnPropSyncList),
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
                return;
            if (value.M_Curr is NPCEntityBase unit)
                unit.ActionOnCheckTargetMove += _onCheckTargetMove;
            GlobalEvent.OnMainPlayerCreate.Invoke(0);
        }
    }

    /// <summary>The entity id of the main controller's entity when both exist, else <see cref="MainPlayerEnityId"/>.</summary>
    public ulong mainPlayerId => m_MainPlayerCtrlBase?.M_Curr is { } entity ? entity.EntityId : MainPlayerEnityId;

    /// <summary>
    /// Answers whether the current map's scene data places an entity of that kind and configuration id ignoring
    /// gravity; set by the map while its scene data is loaded.
    /// </summary>
    public Func<int, long, bool>? SceneIgnoreGravity { get; set; }

    // Service.

    /// <summary>Registers the message and event table, then readies the pools, the factories and the view registry.</summary>
    public void Init()
    {
        CheckSingleton();
        GlobalEvent.OnSceneMapConfigLoad.AddListener(_onSceneChanged);
        foreach (var (command, handler) in _messageTable)
            NetworkManager.Instance.OnMessageEnum(command, handler, this, false);
        GlobalEvent.onCreateLocalEntity.AddListener(_onCreateLocalEntity);
        SimpleDataFactory.Init();
        DynamicDataFactory.Init();
        EntityFactory.Init();
        ViewFactory.Init(EntityRoot.Instance.RemoveRoot?.Transform);
    }

    /// <summary>Unregisters the table, releases the data factories and forgets the main player's id.</summary>
    public override void Release()
    {
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onSceneChanged);
        foreach (var (command, handler) in _messageTable)
            NetworkManager.Instance.OffMessageEnum(command, handler, this, false);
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
        m_isRunning = true;
    }

    /// <summary>Ends the running game: entities, local entities, views, the map and the connections go; the service stays.</summary>
    public void ReleaseGame()
    {
        if (!m_isRunning)
            return;
        BattleManager.Instance.ReleaseGame();
        var camera = GetGameCameraComponent();
        M_GameCamera = null;
        onPlayerDie = null;
        MainPlayerEnityId = 0;
        DynamicUIRoot.ResetAlpha();
        m_isRunning = false;
        camera?.Release();
        ReleaseAllEntity();
        ReleaseAllLocalEntity();
        _rpc.Clear();
        ViewFactory.Release();
        EntityFactory.Release();
        ReleaseMap();
        NetworkManager.Instance.Close();
        FixMessageManager.Instance.Close();
        CameraManager.Instance.ReleasePlayerFlowTarget();
        RedPointManager.Instance.Clear();
    }

    /// <summary>Releases every controller in creation order and empties the registry; the main player goes too.</summary>
    public void ReleaseAllEntity()
    {
        foreach (var controller in m_listEntityCtrl)
            controller?.Release();
        m_listEntityCtrl.Clear();
        m_mapEntityCtrlCopy.Clear();
        m_mapEntityData.Clear();
        M_MainPlayerCtrlBase = null;
    }

    /// <summary>Releases every local interactive entity; the last wanted-point map is forgotten.</summary>
    public void ReleaseAllLocalEntity()
    {
        foreach (var entity in m_LocalEntitys)
            EntityFactory.ReleaseEntity(entity);
        m_LocalEntitys.Clear();
        m_LocalEntityDic.Clear();
    }

    /// <summary>
    /// The world step: the frame index, every controller in creation order (one created during the step runs in it),
    /// every local entity, the map, then the over-time check of awaited replies. A failure of one entity is logged
    /// with its id and the others still run.
    /// </summary>
    public void EnterFrame(int frameIndex)
    {
        if (!m_isRunning)
            return;
        if (m_context is { } context)
            context.currentFrameIndex = frameIndex < 0 ? context.currentFrameIndex + 1 : frameIndex;
        for (var i = 0; i < m_listEntityCtrl.Count; i++)
        {
            var controller = m_listEntityCtrl[i];
            try
            {
                controller.EnterFrame(frameIndex);
            }
            catch (Exception e)
            {
                LogStepFailure(controller.EntityData?.M_EntityID.ToString(CultureInfo.InvariantCulture), e);
            }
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
        if (Enum.IsDefined((TriggerEventType)eventType))
            return ((TriggerEventType)eventType).ToString();
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[GameManager] TriggerEvent 缺少 {0} 的 toString 处理", eventType));
        return eventType.ToString(CultureInfo.InvariantCulture);
    }

    // Registry and main player.

    /// <summary>The controller of the entity, or null.</summary>
    public EntityCtrlBase? GetEntityCtr(ulong entityId) => m_mapEntityCtrlCopy.GetValueOrDefault(entityId);

    public void onPlayerDie2(ulong playerId) => onPlayerDie?.Invoke(playerId);

    // Area of interest and property sync.

    public void OnAOIMsg(MessageHandleData data) => _aoi.OnAOIMsg(data);

    public void HandleAoiMsg(AOIMsg? message) => _aoi.HandleAoiMsg(message);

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
    public int GetDealCountByAddSpeed<T>() where T : DynamicDataObject => CatchUpPacing.DealCount(DynamicDataFactory.GetCount<T>());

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

    internal void ReleaseMap()
    {
        m_map?.Unload();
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
            unit.ActionOnCheckTargetMove -= _onCheckTargetMove;
    }

    private void LogStepFailure(string? entity, Exception e) =>
        Debuger.LogError("[GameManager]: enterFrame 报错了!!! entity=" + entity + " e: " + e.Message + " //n " + e.StackTrace);
}
