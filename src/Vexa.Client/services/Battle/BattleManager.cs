using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;
using VexaProject.Service.User;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// The battle service: auto battle (its state flags, the fixed-step driver that picks an enemy, walks into range,
/// presses the hero's slots and triggers partner skills), the player's attack target and target-switch list,
/// auto-battle travel and the combat feedback (floating numbers, relation icons, the boss panel).
/// </summary>
public sealed partial class BattleManager : ServiceModule<BattleManager>, IBattleService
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

    private const string SettingFile = "data";
    private const int LoadingOpenPauseMs = 10000;
    private const int LoadingClosedPauseMs = 800;

    private readonly Action<bool> _onClientBattleState;
    private readonly Action<object?> _onRoleCreateComplete;
    private readonly Action<string, object?> _onPermanentEvent;
    private readonly Action<string, object?> _onRunningEvent;
    private readonly Action<bool> _onLoadingView;
    private readonly VexaBaseDelegate _onFixedStep;

    private AutoBattleState autoBattleState;
    private bool _fixedStepRegistered;
    private bool _playerInBattle;

    // The hero's slot controller whose rebuilds the slot cache follows, from the last role creation on.
    private SkillUnitController? _cacheSource;

    public BattleManager()
    {
        UnitBattle.Service = this;
        _onClientBattleState = inBattle => _playerInBattle = inBattle;
        _onRoleCreateComplete = _ => OnRoleCreateComplete();
        _onPermanentEvent = OnPermanentEvent;
        _onRunningEvent = OnRunningEvent;
        _onLoadingView = OnLoadingView;
        _onFixedStep = OnFixedStep;
        _onTargetMove = OnActionOnCheckTargetMove;
        _onMessages = BuildMessageHandlers();
    }

    public AutoBattleState State => autoBattleState;

    /// <summary>The player has switched auto battle on, forbidden or not.</summary>
    public bool IsOpenAutoBattle => CheckHasState(AutoBattleState.Open);

    /// <summary>The current map forbids auto battle.</summary>
    public bool IsForbid => CheckHasState(AutoBattleState.Forbid);

    /// <summary>Auto battle is switched on and not forbidden.</summary>
    public bool IsAutoBattling => (autoBattleState & (AutoBattleState.Open | AutoBattleState.Forbid)) == AutoBattleState.Open;

    /// <summary>Held by the joystick or a story dialogue; never while forbidden.</summary>
    public bool IsAutoBattleHoldOn => !IsForbid && (autoBattleState & (AutoBattleState.HoldOn | AutoBattleState.HoldOn_AVG)) != 0;

    /// <summary>Paused by a walk of another kind, while not forbidden.</summary>
    public bool IsAutoBattleFindingPath => !IsForbid && CheckHasState(AutoBattleState.OtherFindingPath);

    /// <summary>Partner skills are triggered automatically.</summary>
    public bool isPartnerAutoBattleOpen { get; set; }

    /// <summary>The slot positions the player excluded from auto battle.</summary>
    public List<int> ForbidSkillPoss { get; private set; } = [];

    /// <summary>The last all-skills notice, or none; the main player's controller applies it when it is created.</summary>
    public AllSkillNotice? allSkillNotice { get; set; }

    /// <summary>The main player's unit has the server's in-battle bit; false without a main player.</summary>
    public bool IsSeverBattleState => GameManager.Instance.M_MainPlayerCtrlBase?.Data?.IsBattleStateServer ?? false;

    /// <summary>The main player's client battle tag is Battle.</summary>
    public bool IsPlayerInBattle => _playerInBattle;

    public static EntityCtrlBase? M_MainPlayerCtrlBase => GameManager.Instance.M_MainPlayerCtrlBase;

    public static PlayerCtrlGroup? M_MainPlayerCtrl => GameManager.Instance.M_MainPlayerCtrlBase as PlayerCtrlGroup;

    public bool CheckHasState(AutoBattleState mask) => (autoBattleState & mask) == mask;

    /// <summary>
    /// Once at start-up: the per-map auto-battle switch, the network handlers, the permanent auto-battle and
    /// role-creation listeners, the slot keys and the currency sprite sheet.
    /// </summary>
    public void Init()
    {
        CheckSingleton();
        LoadCurrencySprite();
        InitOpenAutoBattleSceneData();
        RegisterMessages();
        GlobalEvent.AutoBattleEvent.RemoveListener(_onPermanentEvent);
        GlobalEvent.AutoBattleEvent.AddListener(_onPermanentEvent);
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreateComplete);
        GlobalEvent.OnClientBattleStateChange.AddListener(_onClientBattleState);
        InitSlotKeys();
    }

    /// <summary>Switches auto battle on and saves the choice; on a forbidding map it runs once the map allows it.</summary>
    public void Start()
    {
        UpdateBateState(AutoBattleState.Open, setState: true, forceSetState: false, saveCache: true);
        GlobalEvent.AutoBattleEvent.RemoveListener(_onRunningEvent);
        GlobalEvent.AutoBattleEvent.AddListener(_onRunningEvent);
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
            StopWalking(controller);
        }

        RefreshCacheSkillPosContainers();
        dirtyAutoSkill = true;
    }

    /// <summary>Switches auto battle off (keeping the map's forbid), saves the choice and abandons the fight walk.</summary>
    public void Stop()
    {
        UpdateBateState(autoBattleState & AutoBattleState.Forbid, setState: true, forceSetState: true, saveCache: true);
        coolTime = 0;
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
    public void UpdateBateState(AutoBattleState state, bool setState, bool forceSetState, bool saveCache)
    {
        var next = forceSetState ? state : setState ? autoBattleState | state : autoBattleState & ~state;
        if (!forceSetState && next == autoBattleState)
        {
            return;
        }

        autoBattleState = next;
        GlobalEvent.AutoBattleEvent.Invoke(AUTOBATTLEKEY, autoBattleState);
        if (saveCache)
        {
            LocalCacheSources.Set(AUTOBATTLE_OPEN, (autoBattleState & AutoBattleState.Open) != 0);
        }
    }

    /// <summary>Forbids (or allows again) auto battle on the current map.</summary>
    public void SetForbid(bool forbid) => UpdateBateState(AutoBattleState.Forbid, forbid, forceSetState: false, saveCache: true);

    /// <summary>Sets or clears the forbid bit from the map's switch.</summary>
    public void UpdateMapFrobidState(SpaceType spaceType, int mapId) => SetForbid(!GetSceneOpenAutoBattle(mapId));

    public void SwitchPartnerAutoBattle(bool open) => isPartnerAutoBattleOpen = open;

    /// <summary>The saved partner auto-battle setting; false when none is saved.</summary>
    public static bool GetPartnerAutoBattleCache() => LocalCacheSources.Get(PartnerAutoBattleKey) is true;

    /// <summary>
    /// After a login, the main role's excluded slot positions come back from its battle settings; a role that never
    /// saved any keeps the list in memory.
    /// </summary>
    public void InitForbiddeAutoPlaySkills()
    {
        if (UserManager.Instance.MainUserData is not { } user)
        {
            return;
        }

        var key = ForbidSettingKey(user.playerRoleId);
        if (SaveManager.Instance.KeyExists(key, SettingFolder, SettingFile))
        {
            ForbidSkillPoss = SaveManager.Instance.Load<List<int>>(key, SettingFolder, SettingFile) ?? [];
        }
    }

    /// <summary>The save key of a role's excluded slot positions.</summary>
    public static string ForbidSettingKey(ulong roleId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", GameConfig.SETTING_BATTLE, roleId);

    /// <summary>Excludes a slot position from auto battle, or allows it again.</summary>
    public void ForbidSkillPos(int position, bool forbid)
    {
        bool listed = ForbidSkillPoss.Contains(position);
        if (forbid && !listed)
        {
            ForbidSkillPoss.Add(position);
        }
        else if (!forbid && listed)
        {
            ForbidSkillPoss.Remove(position);
        }
    }

    public bool GetIsForbiddeSkillPos(int position) => ForbidSkillPoss.Contains(position);

    public List<int> GetForbidSkillPoss() => ForbidSkillPoss;

    /// <summary>While auto battling, pauses the thinking for that many milliseconds.</summary>
    public void CoolDown(int milliseconds)
    {
        if (IsAutoBattling)
        {
            coolTime = milliseconds;
        }
    }

    public void ResetCoolDown()
    {
        coolTime = 0;
        dirtyAutoSkill = true;
    }

    public void MarkDirtyState(bool dirty) => dirtyAutoSkill = dirty;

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
            StopWalking(controller);
        }

        UnsubscribeCacheSource();
        if (MainHero?.skillDispatcher?.skillUnitController is { } slots)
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
        _cacheSkillPosContainers.Clear();
        SetShowBossPanelEntity(null);
        UpdateBateState(AutoBattleState.Close, setState: true, forceSetState: true, saveCache: false);
        CurCheckNPC = null;
        ResetSecretRoute();
        curAutoBattleAtkEntity = 0;
        mainCamera = null;
    }

    public override void Release()
    {
        UnregisterMessages();
        GlobalEvent.AutoBattleEvent.RemoveListener(_onPermanentEvent);
        GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreateComplete);
        GlobalEvent.OnClientBattleStateChange.RemoveListener(_onClientBattleState);
        StopRunningListeners();
        UnsubscribeCacheSource();
        ReleaseGame();
        ForbidSkillPoss = [];
        allSkillNotice = null;
        coolTime = 0;
        TextRenderQueue = 0;
        base.Release();
    }

    /// <summary>The hero the main player's controller steers, or none.</summary>
    private static NPCEntityBase? MainHero => M_MainPlayerCtrlBase?.M_Curr as NPCEntityBase;

    private static void StopWalking(EntityCtrlBase controller)
    {
        controller.BreakFindPath();
        (controller as PlayerCtrlGroup)?.BreakFollowDynamicEnity();
    }

    private void StopRunningListeners()
    {
        GlobalEvent.AutoBattleEvent.RemoveListener(_onRunningEvent);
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

    private void OnLoadingView(bool open) => coolTime = open ? LoadingOpenPauseMs : LoadingClosedPauseMs;
}
