using ProtoMsg;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Client.Text;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// The battle service: auto battle (its state flags, the fixed-step driver that picks an enemy, walks into range,
/// presses the hero's slots and triggers partner skills), the player's attack target and target-switch list,
/// auto-battle travel and the combat feedback (floating numbers, relation icons, the boss panel). Each of these is a
/// part of its own that the service holds, wires at start-up and answers for.
/// </summary>
public sealed class BattleManager : ServiceModule<BattleManager>, IBattleService
{
    /// <summary>The name of the auto-battle state event and the tag of the partner log line.</summary>
    public const string AUTOBATTLEKEY = "[AutoSkill]";

    /// <summary>The local-cache key of the saved on/off choice.</summary>
    public const string AUTOBATTLE_OPEN = "AutoSkill_OPEN";

    /// <summary>The local-cache key of the partner auto-battle setting.</summary>
    public const string PartnerAutoBattleKey = "SettingBattle_Partner_New";

    /// <summary>The save folder of the battle settings.</summary>
    public const string SettingFolder = "Setting";

    /// <summary>Idle fixed steps between two re-thinks.</summary>
    public const int THINKING_FREQUENCY = 20;

    /// <summary>Milliseconds of client time between two partner-skill attempts.</summary>
    public const int PARTNER_THINKING_TIME = 5000;

    /// <summary>The address of the emoji sprite sheet, which carries the currency icons too.</summary>
    public const string CurrencySpritePath = "UI/Icons/Emoji/IconEmo";

    /// <summary>Farther than this from the anchor, auto battle re-anchors instead of walking back (metres).</summary>
    public const float MaxWalkBackDistance = 15f;

    /// <summary>A travel target this near needs no walk (metres).</summary>
    public const float ArrivedDistance = 0.5f;

    /// <summary>Seconds the boss panel stays after its unit went out of range.</summary>
    public const float BossPanelCloseSeconds = 3f;

    public const string TransJobFinishWindow = "TransJob/Prefab/TransJobFinishWindow";

    /// <summary>The grid size of a map without scene document.</summary>
    public const float DefaultSceneGridSize = 15f;

    /// <summary>The radius of the switch list around the main player, in centimetres.</summary>
    public const int SwitchListRadiusCm = 2000;

    /// <summary>The search radius of the auto-battle enemy, in centimetres.</summary>
    public const int searchEnemyRadio = 1000;

    private const int LoadingOpenPauseMs = 10000;
    private const int LoadingClosedPauseMs = 800;

    private readonly AutoBattleRun _run = new();
    private readonly AutoBattleFlags _flags = new();
    private readonly AutoBattleMapSwitch _mapSwitch = new();
    private readonly AutoBattleSlots _slots = new();
    private readonly ForbiddenSkillPositions _forbidden = new();
    private readonly PartnerSkillTrigger _partner = new();
    private readonly CurrencySpriteSheet _currency = new();
    private readonly CombatNumbers _numbers = new();
    private readonly BossPanel _bossPanel = new(() => SceneGridSize());
    private readonly AutoBattleAnchor _anchor;
    private readonly AutoBattleWalk _walk;
    private readonly AutoBattleEnemySearch _enemies;
    private readonly SecretInstanceRoute _route;
    private readonly AutoBattleTravel _travel;
    private readonly BattleTargets _targets;
    private readonly AutoBattleFighter _fighter;
    private readonly AutoBattleEvents _events;
    private readonly BattleMessages _messages;

    private readonly Action<object?> _onRoleCreateComplete;
    private readonly Action<bool> _onLoadingView;
    private readonly VexaBaseDelegate _onFixedStep;

    private bool _fixedStepRegistered;

    // The hero's slot controller whose rebuilds the slot cache follows, from the last role creation on.
    private SkillUnitController? _cacheSource;

    // Chat text and the world camera lie below the services: they ask the sheet and the boss panel through these hooks.
    static BattleManager()
    {
        ChatSprites.IndexOf = name => Instance.GetCurrencySpriteSpriteIndexFromName(name);
        GameCamera.BossPanel = new BossArrowTarget();
    }

    public BattleManager()
    {
        UnitBattle.Service = this;
        _anchor = new AutoBattleAnchor(_run);
        _walk = new AutoBattleWalk(_run);
        _enemies = new AutoBattleEnemySearch(_run, _anchor);
        _route = new SecretInstanceRoute(_run, _walk, _enemies);
        _travel = new AutoBattleTravel(_run, _anchor, _walk, _route);
        _targets = new BattleTargets(_run, _flags, _anchor);
        _fighter = new AutoBattleFighter(_run, _flags, _slots, _forbidden, _enemies, _travel, _partner);
        _events = new AutoBattleEvents(_run, _flags, _anchor, _mapSwitch, _route, _targets, _fighter);
        _messages = new BattleMessages(this, OnAllSkillNotice, _travel, _route, ResetSecretRoute);
        _onRoleCreateComplete = _ => OnRoleCreateComplete();
        _onLoadingView = OnLoadingView;
        _onFixedStep = OnFixedStep;
    }

    // ---- Auto-battle state

    public AutoBattleState State => _flags.State;

    /// <summary>The player has switched auto battle on, forbidden or not.</summary>
    public bool IsOpenAutoBattle => _flags.IsOpen;

    /// <summary>The current map forbids auto battle.</summary>
    public bool IsForbid => _flags.IsForbid;

    /// <summary>Auto battle is switched on and not forbidden.</summary>
    public bool IsAutoBattling => _flags.IsAutoBattling;

    /// <summary>Held by the joystick or a story dialogue; never while forbidden.</summary>
    public bool IsAutoBattleHoldOn => _flags.IsHoldOn;

    /// <summary>Paused by a walk of another kind, while not forbidden.</summary>
    public bool IsAutoBattleFindingPath => _flags.IsFindingPath;

    /// <summary>Partner skills are triggered automatically.</summary>
    public bool isPartnerAutoBattleOpen
    {
        get => _partner.IsOpen;
        set => _partner.IsOpen = value;
    }

    /// <summary>The slot positions the player excluded from auto battle.</summary>
    public List<int> ForbidSkillPoss => _forbidden.Positions;

    /// <summary>The last all-skills notice, or none; the main player's controller applies it when it is created.</summary>
    public AllSkillNotice? allSkillNotice { get; set; }

    /// <summary>The main player's unit has the server's in-battle bit; false without a main player.</summary>
    public bool IsSeverBattleState => PartnerSkillTrigger.IsServerBattleState;

    /// <summary>The main player's client battle tag is Battle.</summary>
    public bool IsPlayerInBattle => M_MainPlayerCtrlBase?.M_Curr is NPCEntityBase { M_clientTag: E_ClentMainPlayerState.Battle };

    public static EntityCtrlBase? M_MainPlayerCtrlBase => BattlePlayer.Controller;

    public static PlayerCtrlGroup? M_MainPlayerCtrl => BattlePlayer.Group;

    /// <summary>Entity id of the enemy auto battle fights; 0 for none.</summary>
    public ulong curAutoBattleAtkEntity => _run.EnemyId;

    /// <summary>The main hero's slots at the positions auto battle uses, in the order it tries them.</summary>
    public IReadOnlyList<SkillContainer> cacheSkillPosContainers => _slots.Cached;

    /// <summary>Milliseconds during which auto battle does not think.</summary>
    public float CoolTime => _run.CoolTime;

    /// <summary>A re-think is due at the next fixed step.</summary>
    public bool AutoSkillsDirty => _run.Dirty;

    /// <summary>A walk towards the enemy is running.</summary>
    public bool IsMovingToEnemy => _fighter.IsMovingToEnemy;

    public bool CheckHasState(AutoBattleState mask) => _flags.Has(mask);

    /// <summary>
    /// Once at start-up: the per-map auto-battle switch, the network handlers, the permanent auto-battle and
    /// role-creation listeners, the slot keys and the currency sprite sheet.
    /// </summary>
    public void Init()
    {
        CheckSingleton();
        _currency.Load();
        InitOpenAutoBattleSceneData();
        _messages.Register();
        GlobalEvent.AutoBattleEvent.RemoveListener(_events.OnPermanent);
        GlobalEvent.AutoBattleEvent.AddListener(_events.OnPermanent);
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreateComplete);
        _slots.LoadKeys();
    }

    /// <summary>Switches auto battle on and saves the choice; on a forbidding map it runs once the map allows it.</summary>
    public void Start()
    {
        UpdateBateState(AutoBattleState.Open, setState: true, forceSetState: false, saveCache: true);
        GlobalEvent.AutoBattleEvent.RemoveListener(_events.OnRunning);
        GlobalEvent.AutoBattleEvent.AddListener(_events.OnRunning);
        GlobalEvent.OnLoadingViewEvent.RemoveListener(_onLoadingView);
        GlobalEvent.OnLoadingViewEvent.AddListener(_onLoadingView);
        if (!_fixedStepRegistered)
        {
            MonoHelper.AddFixedUpdateListener(_onFixedStep, E_ModuleType.Battle, E_Priority.Middle);
            _fixedStepRegistered = true;
        }

        if (M_MainPlayerCtrlBase is { } controller)
        {
            RecordAutoBattleStartPos(true);
            BattlePlayer.StopWalking(controller);
        }

        RefreshCacheSkillPosContainers();
        _run.Dirty = true;
    }

    /// <summary>Switches auto battle off (keeping the map's forbid), saves the choice and abandons the fight walk.</summary>
    public void Stop()
    {
        UpdateBateState(_flags.State & AutoBattleState.Forbid, setState: true, forceSetState: true, saveCache: true);
        _run.CoolTime = 0;
        StopRunningListeners();
        BreakCurGotoFightEnemy(true);
    }

    /// <summary>Stops a running auto battle or starts it; nothing while the map forbids it.</summary>
    public void SwitchAutoBattle()
    {
        if (IsForbid)
        {
            return;
        }

        if (IsAutoBattling)
        {
            Stop();
        }
        else
        {
            Start();
        }
    }

    /// <summary>The only writer of the state: sets or clears bits (or, forced, replaces the state) and announces a change.</summary>
    public void UpdateBateState(AutoBattleState state, bool setState, bool forceSetState, bool saveCache) =>
        _flags.Update(state, setState, forceSetState, saveCache);

    /// <summary>Forbids (or allows again) auto battle on the current map.</summary>
    public void SetForbid(bool forbid) => _flags.SetForbid(forbid);

    /// <summary>Sets or clears the forbid bit from the map's switch.</summary>
    public void UpdateMapFrobidState(SpaceType spaceType, int mapId) => SetForbid(!GetSceneOpenAutoBattle(mapId));

    public void SwitchPartnerAutoBattle(bool open) => isPartnerAutoBattleOpen = open;

    /// <summary>The saved partner auto-battle setting; false when none is saved.</summary>
    public static bool GetPartnerAutoBattleCache() => Framework.LocalCacheSources.Get(PartnerAutoBattleKey) is true;

    /// <summary>
    /// After a login, the main role's excluded slot positions come back from its battle settings; a role that never
    /// saved any keeps the list in memory.
    /// </summary>
    public void InitForbiddeAutoPlaySkills() => _forbidden.LoadForMainRole();

    /// <summary>The save key of a role's excluded slot positions.</summary>
    public static string ForbidSettingKey(ulong roleId) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", Config.GameConfig.SETTING_BATTLE, roleId);

    /// <summary>Excludes a slot position from auto battle, or allows it again.</summary>
    public void ForbidSkillPos(int position, bool forbid) => _forbidden.Set(position, forbid);

    public bool GetIsForbiddeSkillPos(int position) => _forbidden.Contains(position);

    public List<int> GetForbidSkillPoss() => ForbidSkillPoss;

    /// <summary>While auto battling, pauses the thinking for that many milliseconds.</summary>
    public void CoolDown(int milliseconds)
    {
        if (IsAutoBattling)
        {
            _run.CoolTime = milliseconds;
        }
    }

    public void ResetCoolDown()
    {
        _run.CoolTime = 0;
        _run.Dirty = true;
    }

    public void MarkDirtyState(bool dirty) => _run.Dirty = dirty;

    /// <summary>
    /// The main player's role is in the world: the partner switch comes from its cache, walks stop, the slot cache
    /// follows every rebuild of the hero's slots (one subscription however often a role is created), the anchor moves
    /// to the hero and the cache is rebuilt now.
    /// </summary>
    public void OnRoleCreateComplete()
    {
        isPartnerAutoBattleOpen = GetPartnerAutoBattleCache();
        if (M_MainPlayerCtrlBase is { } controller)
        {
            BattlePlayer.StopWalking(controller);
        }

        UnsubscribeCacheSource();
        if (BattlePlayer.Hero?.skillDispatcher?.skillUnitController is { } slots)
        {
            slots.ActionOnRefreshAllSkill += RefreshCacheSkillPosContainers;
            _cacheSource = slots;
        }

        if (M_MainPlayerCtrlBase?.M_Curr is not null)
        {
            RecordAutoBattleStartPos(true);
        }

        RefreshCacheSkillPosContainers();
    }

    /// <summary>The world was released: no targets, no boss panel, auto battle closed unsaved, no check NPC, no route.</summary>
    public void ReleaseGame()
    {
        ClearSerarchTargets();
        _slots.Cached.Clear();
        SetShowBossPanelEntity(null);
        UpdateBateState(AutoBattleState.Close, setState: true, forceSetState: true, saveCache: false);
        CurCheckNPC = null;
        ResetSecretRoute();
        _run.EnemyId = 0;
        _targets.ForgetCamera();
    }

    public override void Release()
    {
        _messages.Unregister();
        GlobalEvent.AutoBattleEvent.RemoveListener(_events.OnPermanent);
        GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreateComplete);
        StopRunningListeners();
        UnsubscribeCacheSource();
        ReleaseGame();
        _forbidden.Reset();
        allSkillNotice = null;
        _run.CoolTime = 0;
        TextRenderQueue = 0;
        base.Release();
    }

    /// <summary>Keeps the main player's skill notice for its controller, passes it on and rebuilds the slot cache.</summary>
    public void OnAllSkillNotice(MessageHandleData data)
    {
        if (data.data is not AllSkillNotice notice)
        {
            return;
        }

        allSkillNotice = notice;
        GlobalEvent.OnAllSkillNoticeEvent.Invoke(notice);
        RefreshCacheSkillPosContainers();
    }

    // ---- The fixed-step driver and the slots

    /// <summary>Whether the map allows auto battle; maps without a level row do.</summary>
    public bool GetSceneOpenAutoBattle(int sceneID) => _mapSwitch.IsOpen(sceneID);

    /// <summary>The per-map switch from the level tables, a later table overwriting an equal id.</summary>
    public void InitOpenAutoBattleSceneData() => _mapSwitch.Load();

    /// <summary>
    /// While auto battle is switched on, gathers the main hero's slots at the positions auto battle uses, in its order,
    /// skipping positions without a slot; switched off, the cache is left as it is.
    /// </summary>
    public void RefreshCacheSkillPosContainers()
    {
        if (IsOpenAutoBattle)
        {
            _slots.Refresh();
        }
    }

    /// <summary>Abandons the fight walk; a walk of the player's own is left running when auto battle stops.</summary>
    public void BreakCurGotoFightEnemy(bool isStop) => _fighter.BreakCurGotoFightEnemy(isStop);

    /// <summary>One fixed step: count a pause down, think when due, or count idle steps and try a partner skill.</summary>
    public void OnFixedStep() => _fighter.OnFixedStep();

    /// <summary>The think step: fight the enemy there is, else travel.</summary>
    public void SearchEnemyFight() => _fighter.SearchEnemyFight();

    /// <summary>Uses the first slot that reaches the enemy, or walks into the first usable slot's range.</summary>
    public void GotoFightEnemy() => _fighter.GotoFightEnemy();

    /// <summary>
    /// The first cached slot (order 7, 3, 4, 5, 6, 2) not ignored, not excluded, clickable, usable by auto battle and
    /// with a key; none while the hero runs an active skill that is not a normal attack.
    /// </summary>
    public SkillContainer? GetAutoBattleCanUseSkillContainer(List<int>? ignoreList) => _fighter.GetAutoBattleCanUseSkillContainer(ignoreList);

    /// <summary>Presses the slot's key as a forced virtual key; whether the use succeeded.</summary>
    public bool AutoBattleUseSkill(SkillContainer slot) => _fighter.AutoBattleUseSkill(slot);

    /// <summary>Sends the partner-skill request for the partner auto battle may use, when there is one.</summary>
    public void TriggerPartnerSkill() => _partner.Trigger();

    /// <summary>The partner whose skill auto battle may trigger, or none.</summary>
    public PartnerMD? GetCanUsePartner() => PartnerSkillTrigger.GetCanUsePartner();

    // ---- Travel and the secret route

    /// <summary>The auto-battle anchor.</summary>
    public Vector3 recordStartPos
    {
        get => _anchor.Position;
        set => _anchor.Position = value;
    }

    /// <summary>The move-to walk an instance turned on.</summary>
    public bool FindTargetPosFlag => _travel.FindTargetPosFlag;

    /// <summary>The move-to point; zero when none.</summary>
    public Vector3 AutoBattleMovePoint => _travel.AutoBattleMovePoint;

    /// <summary>The destination of the running travel walk; zero when none.</summary>
    public Vector3 MovingToTargetPos => _run.MovingToTargetPos;

    /// <summary>The last instance data the server sent.</summary>
    public InstanceDataRet? CurInstanceData => _travel.CurInstanceData;

    /// <summary>The goal the instance's data names now; 0 for none.</summary>
    public int cur_instance_goalID => _travel.CurGoalId;

    /// <summary>The goal whose spawner the last walk reached; 0 for none.</summary>
    public int arrive_instance_goalID => _travel.ArrivedGoalId;

    /// <summary>The anchor moves to the main player; with the flag, the auto-battle enemy is forgotten.</summary>
    public void RecordAutoBattleStartPos(bool clearAtkTarget) => _anchor.Record(clearAtkTarget);

    public void RecordAutoBattleSpecialStartPos(Vector3 position) => recordStartPos = position;

    /// <summary>Turns the move-to walk on or off; either way the recorded point and the running destination are forgotten.</summary>
    public void SetFindTargetPosFlag(bool flag) => _travel.SetFindTargetPosFlag(flag);

    public void SetAutoBattleMovePoint(Vector3 position) => _travel.AutoBattleMovePoint = position;

    /// <summary>No enemy: re-anchor, walk the secret route, the instance's goal, the move-to point or back to the anchor.</summary>
    public void GotoTargetPos() => _travel.GotoTargetPos();

    /// <summary>Whether auto battle heads for the instance's goal; that goal's spawner position.</summary>
    public bool IsGotoInstanceGoalID(out Vector3 spawner) => _travel.IsGotoInstanceGoalID(out spawner);

    /// <summary>The guarded walk: nothing within 0.5 m or to the zero point; a walk that cannot start reports false at once.</summary>
    public void TryGoToTargetPos(Action<bool>? callback, E_FindPathType pathType, Vector3 target, float maxDistance) =>
        _walk.TryGoTo(callback, pathType, target, maxDistance);

    /// <summary>The stage the secret route works from: −1 before the first stage message and after the route ended.</summary>
    public int GetCurPersonSecretLevel() => _route.GetCurPersonSecretLevel();

    /// <summary>Forgets the monster points visited; every map change does.</summary>
    public void ClearAutoBattleRecord() => _route.ClearVisited();

    /// <summary>The monster points already visited in this map.</summary>
    public IReadOnlyCollection<Vector3> arriveMonsterRecord => _route.Visited;

    /// <summary>In a secret instance, marks the monster points within that many metres of the main player visited.</summary>
    public void RecordCurMonsterPoint(float distance) => _route.RecordCurMonsterPoint(distance);

    /// <summary>The monster points of the current map, nearest its entry first, or none.</summary>
    public List<MonsterPathPoint>? FindMonsterPoints() => _route.FindMonsterPoints();

    /// <summary>Where the secret route goes now; true with the zero point while the route stands still.</summary>
    public bool IsGotoSecretAreaPoint(out Vector3 point) => _route.IsGotoSecretAreaPoint(out point);

    /// <summary>Walks the route's current stage to the point.</summary>
    public void GotoSecretAreaPoint(Vector3 point) => _route.GotoSecretAreaPoint(point);

    /// <summary>Caches the map's monster points once, ordered by their path measure from the entry area.</summary>
    public void RefreshSercetPoints() => _route.RefreshSercetPoints();

    /// <summary>A reachable monster point with an enemy near it, else the nearest one not yet visited.</summary>
    public bool IsGotoMonsterPoint(out Vector3 point) => _route.IsGotoMonsterPoint(out point);

    /// <summary>Marks the points near the player visited, then walks there; a walk that arrives makes a re-think due.</summary>
    public void GotoMonsterPoint(Vector3 point, float maxDistance) => _route.GotoMonsterPoint(point, maxDistance);

    // ---- Targets

    /// <summary>The current attack target unit, or none.</summary>
    public NPCEntityBase? m_CurAtkEntity => _targets.AtkEntity;

    public NPCEntityBase? CurAtkEntity => m_CurAtkEntity;

    /// <summary>The entity id of the current attack target, 0 when none.</summary>
    public ulong CurAtkEntityId => m_CurAtkEntity?.EntityId ?? 0;

    /// <summary>The switch list in its order.</summary>
    public IReadOnlyList<SearchEnemyTarget> SearchTargets => _targets.SearchTargets;

    /// <summary>The first entry of the switch list when it is not excluded, else 0.</summary>
    public ulong CurSearchEnemyTarget => _targets.CurSearchEnemyTarget;

    /// <summary>The NPC under check; the old one hears false, the new one true (also when it stays).</summary>
    public NPCEntityBase? CurCheckNPC
    {
        get => _targets.CheckNpc;
        set => _targets.CheckNpc = value;
    }

    public bool IsCurAtkEntity(ulong entityId) => m_CurAtkEntity is { } target && target.EntityId == entityId;

    /// <summary>The centre of the enemy search: the player in a secret instance, the anchor elsewhere.</summary>
    public Vector3 GetSearchStartPoint() => _enemies.GetSearchStartPoint();

    /// <summary>A living unit that auto battle may fight: reachable and a target, or unreachable but within a usable skill's area.</summary>
    public bool IsValidEnemyEntity(ulong entityId) => _enemies.IsValidEnemyEntity(entityId);

    /// <summary>Whether a slot auto battle uses, in its order, covers the target from the player's position.</summary>
    public bool CheckTargetPosIsInSkillArea(Vector3 playerPos, Vector3 targetPos, float targetRadius) =>
        AutoBattleEnemySearch.CheckTargetPosIsInSkillArea(playerPos, targetPos, targetRadius);

    /// <summary>Keeps a valid auto-battle enemy, else takes the valid enemy within 10 m of the search centre nearest to the player.</summary>
    public bool SearchEnemy() => _enemies.SearchEnemy();

    public void SetCurAtkEntityID(ulong entityId) => _targets.SetCurAtkEntityID(entityId);

    /// <summary>Marks a new attack target (a unit that may not be selected is refused); auto battle follows it.</summary>
    public void SetCurAtkEntity(NPCEntityBase? unit) => _targets.SetCurAtkEntity(unit);

    /// <summary>Drops the target when its screen point lies more than two screen widths from the player's.</summary>
    public void OnActionOnCheckTargetMove() => _targets.OnActionOnCheckTargetMove();

    public void ClearSerarchTargets() => _targets.ClearSerarchTargets();

    /// <summary>Moves the target to the next on-screen enemy within 20 m that switching has not visited; false when there is none.</summary>
    public bool SwitchCurSearchTarget() => _targets.SwitchCurSearchTarget();

    /// <summary>Makes the unit the front, only non-excluded entry of the switch list and the attack target.</summary>
    public void Switch2TargetEnemy(ulong entityId) => _targets.Switch2TargetEnemy(entityId);

    /// <summary>Rebuilds the switch list (afresh when every entry was visited), sorts it and keeps the previous target off the front.</summary>
    public void SearchCurEnemyTargets(bool unused) => _targets.SearchCurEnemyTargets();

    /// <summary>The on-screen enemies within 20 m of the main player, keeping the entries the list has for them.</summary>
    public List<SearchEnemyTarget> SearchEnemyWithCurTargets() => _targets.SearchEnemyWithCurTargets();

    /// <summary>The entries not yet visited.</summary>
    public List<SearchEnemyTarget> FilterSearchTarget(List<SearchEnemyTarget> list) => list.FindAll(entry => !entry.IsExclude);

    /// <summary>Sorts the switch list: not visited, robots, higher monster type, nearer, lower id first; a vanished unit empties it.</summary>
    public void SortSearchTargets(List<SearchEnemyTarget> list) => BattleTargets.SortSearchTargets(list);

    // ---- Combat feedback

    /// <summary>The current map's scene grid size in metres; plugged in by the maps, which lie above the services.</summary>
    public static Func<float> SceneGridSize { get; set; } = () => DefaultSceneGridSize;

    /// <summary>Opens a window by template path with an argument; plugged in by the UI, which lies above the services.</summary>
    public static Action<string, object?>? OpenWindow { get; set; }

    /// <summary>The damage-number sprite sheet of the current language.</summary>
    public static string CurLanguageBattleSprite =>
        VexaProject.Service.Language.LanguageManager.Instance.GetLanguageStr() == "en" ? "Fonts/Text/DamageTextNum_en" : "Fonts/Text/DamageTextNum_cn";

    /// <summary>The currency sprite sheet, once loaded; null before.</summary>
    public Vexa.Engine.SpriteAtlas? CurrencySprite
    {
        get => _currency.Sprite;
        set => _currency.Sprite = value;
    }

    /// <summary>The running index given to each number entity.</summary>
    public ulong DamageIndex => _numbers.DamageIndex;

    /// <summary>The draw order counter of damage texts.</summary>
    public int TextRenderQueue
    {
        get => _numbers.TextRenderQueue;
        set => _numbers.TextRenderQueue = value;
    }

    /// <summary>The unit whose boss panel shows, or none.</summary>
    public NPCEntityBase? m_ShowBossPanelEntity => _bossPanel.Shown;

    public NPCEntityBase? ShowBossPanelEntity => m_ShowBossPanelEntity;

    /// <summary>The panel's delayed close is running.</summary>
    public bool IsOpenDelayCloseEnemyPanel => _bossPanel.IsClosing;

    /// <summary>Seconds left before the panel closes.</summary>
    public float DelayCloseCountdown => _bossPanel.CloseCountdown;

    /// <summary>The sprite's index in the currency sheet: 0 while no sheet is set, -1 for a name the sheet lacks.</summary>
    public int GetCurrencySpriteSpriteIndexFromName(string name) => _currency.IndexOf(name);

    /// <summary>The overhead bar's sprites for a relation to the main player.</summary>
    public static EntityRelationIconSet? GetEntityRelationIconPath(E_EntityRelationType relation) => EntityRelationIconSet.Of(relation);

    /// <summary>The fight concerns the main player: it or one of its summons is the attacked unit, the builder or the owner.</summary>
    public bool GetPlayDamage(ulong attackedId, ulong builderId, ulong ownerId) => CombatNumbers.GetPlayDamage(attackedId, builderId, ownerId);

    public bool GetEntityIdIsMainPlayerSummon(ulong entityId) => CombatNumbers.IsMainPlayerSummon(entityId);

    /// <summary>The kind of a hurt from its per-kind shares (physical for fewer than three shares).</summary>
    public static E_HurtType GetHurtType(IReadOnlyList<long> shares) => CombatNumbers.GetHurtType(shares);

    /// <summary>The numbers of one hurt: damage, shield, life steal on the owner, thorns; a miss shows one 0.</summary>
    public void OnHurtData(HurtData hurt, List<string>? extraTexts, ulong builderId, ulong ownerId, int flutteringWordsId, E_StageType stageType) =>
        _numbers.ShowHurt(hurt, extraTexts, builderId, ownerId, flutteringWordsId, stageType);

    /// <summary>The number of one cure of a fight the main player takes part in.</summary>
    public void OnHurtData(CureData cure, ulong builderId, ulong ownerId) => _numbers.ShowCure(cure, builderId, ownerId);

    /// <summary>A heal number on the owner, whoever it is.</summary>
    public void OnCureFloatingText(long amount, ulong ownerEntityId) => _numbers.ShowHeal(amount, ownerEntityId);

    /// <summary>A text (a buff's) on a unit of a fight the main player takes part in.</summary>
    public void PlayDamageText(ulong targetId, ulong builderId, ulong ownerId, string text, int textId) =>
        _numbers.ShowText(targetId, builderId, ownerId, text, textId);

    /// <summary>Shows the unit in the boss panel when it may show there; none hides the panel.</summary>
    public void SetShowBossPanelEntity(NPCEntityBase? unit) => _bossPanel.Show(unit);

    /// <summary>The main player moved: a shown unit out of range starts the close, else the nearest boss in range shows.</summary>
    public void OnMainPlayMove() => _bossPanel.OnMainPlayerMove();

    /// <summary>A boss moved: it takes the panel when in range and nearer than an unmarked shown unit, or closes when it went out of range.</summary>
    public void DistanceSetEnemy(NPCEntityBase boss) => _bossPanel.OnBossMove(boss);

    /// <summary>One world step of the panel's delayed close.</summary>
    public void EnterFrame(int frameIndex) => _bossPanel.Step();

    private void ResetSecretRoute()
    {
        _travel.ResetGoals();
        _route.Reset();
    }

    private void StopRunningListeners()
    {
        GlobalEvent.AutoBattleEvent.RemoveListener(_events.OnRunning);
        GlobalEvent.OnLoadingViewEvent.RemoveListener(_onLoadingView);
        if (_fixedStepRegistered)
        {
            MonoHelper.RemoveFixedUpdateListener(_onFixedStep, E_ModuleType.Battle, E_Priority.Middle);
            _fixedStepRegistered = false;
        }
    }

    private void UnsubscribeCacheSource()
    {
        if (_cacheSource is { } slots)
        {
            slots.ActionOnRefreshAllSkill -= RefreshCacheSkillPosContainers;
        }

        _cacheSource = null;
    }

    private void OnLoadingView(bool open) => _run.CoolTime = open ? LoadingOpenPauseMs : LoadingClosedPauseMs;
}
