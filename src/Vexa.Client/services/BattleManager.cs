using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Service.User;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// The battle service as the units and the world entity manager meet it: the auto-battle state, the search targets
/// and the current attack target, the boss panel, the NPC in focus, the auto-battle cooldown, the damage and cure
/// numbers of hurt records and the cure numbers the world announces.
/// </summary>
public sealed class BattleManager : ServiceModule<BattleManager>, IBattleService
{
    public const int SuckBloodHurtType = 100;
    public const int ThornsHurtType = 101;
    public const int ShieldHurtType = 102;
    public const int MissHurtType = 1;

    /// <summary>The name of the auto-battle state event.</summary>
    public const string AUTOBATTLEKEY = "[AutoSkill]";

    /// <summary>The local-cache key of the saved on/off choice.</summary>
    public const string AUTOBATTLE_OPEN = "AutoSkill_OPEN";

    /// <summary>The local-cache key of the partner auto-battle setting.</summary>
    public const string PartnerAutoBattleKey = "SettingBattle_Partner_New";

    /// <summary>The save folder of the battle settings.</summary>
    public const string SettingFolder = "Setting";

    private const string SettingFile = "data";
    private const int OpenBit = 1;
    private const int ForbidBit = 4;

    /// <summary>The slot positions auto-battle uses, in the order it tries them.</summary>
    private static readonly int[] skillPoss = [7, 3, 4, 5, 6, 2];

    private readonly List<ulong> _searchTargets = [];
    private readonly List<SkillContainer> _cacheSkillPosContainers = [];
    private readonly Action<bool> _onClientBattleState;
    private readonly MessageHandle _onAllSkillNotice;
    private readonly Action<object?> _onRoleCreateComplete;

    // The hero's slot controller whose rebuilds the slot cache follows, from the last role creation on.
    private SkillUnitController? _cacheSource;
    private NPCEntityBase? _curCheckNPC;
    private int _state;
    private bool _playerInBattle;

    /// <summary>The current attack target unit, or none.</summary>
    public NPCEntityBase? m_CurAtkEntity { get; private set; }

    /// <summary>The unit whose boss panel shows, or none.</summary>
    public NPCEntityBase? m_ShowBossPanelEntity { get; private set; }

    public Vector3 recordStartPos { get; set; }

    /// <summary>The last all-skills notice, or none.</summary>
    public AllSkillNotice? allSkillNotice { get; set; }

    /// <summary>The main hero's slots at the positions auto-battle uses, in the order it tries them.</summary>
    public IReadOnlyList<SkillContainer> cacheSkillPosContainers => _cacheSkillPosContainers;

    /// <summary>The slot positions the player excluded from auto-battle.</summary>
    public List<int> ForbidSkillPoss { get; private set; } = [];

    /// <summary>Partners fight automatically; the settings window's battle page sets it.</summary>
    public bool isPartnerAutoBattleOpen { get; set; }

    /// <summary>Milliseconds of auto-battle cooldown.</summary>
    public int CoolDownTime { get; private set; }

    public bool AutoSkillsDirty { get; private set; }

    /// <summary>The draw order counter of damage texts.</summary>
    public int TextRenderQueue { get; set; }

    /// <summary>Bound by the damage numbers: (target, hurt type, value, critical). A miss shows hurt type 1 with value 0.</summary>
    public Action<ulong, int, long, bool>? ActionOnShowNumber;

    /// <summary>A cure number to show: the amount and the entity it shows on.</summary>
    public event Action<long, ulong>? CureFloatingText;

    public BattleManager()
    {
        UnitBattle.Service = this;
        _onClientBattleState = inBattle => _playerInBattle = inBattle;
        _onAllSkillNotice = OnAllSkillNotice;
        _onRoleCreateComplete = _ => OnRoleCreateComplete();
    }

    /// <summary>Auto-battle is open and not forbidden.</summary>
    public bool IsAutoBattling => (_state & (OpenBit | ForbidBit)) == OpenBit;

    /// <summary>The player has switched auto-battle on, forbidden or not.</summary>
    public bool IsOpenAutoBattle => (_state & OpenBit) != 0;

    /// <summary>The current map forbids auto-battle.</summary>
    public bool IsForbid => (_state & ForbidBit) != 0;

    /// <summary>The main player's unit has the server's in-battle bit; false without a main player.</summary>
    /// <summary>The entity id of the main player's battle target, 0 when none.</summary>
    public ulong CurAtkEntityId => m_CurAtkEntity?.EntityId ?? 0;

    /// <summary>The overhead bar's sprites for a relation to the main player.</summary>
    public static EntityRelationIconSet? GetEntityRelationIconPath(E_EntityRelationType relation) => EntityRelationIconSet.Of(relation);

    /// <summary>The damage-number sprite sheet of the current language.</summary>
    public static string CurLanguageBattleSprite =>
        VexaProject.Service.Language.LanguageManager.Instance.GetLanguageStr() == "en" ? "Fonts/Text/DamageTextNum_en" : "Fonts/Text/DamageTextNum_cn";

    public bool IsSeverBattleState => GameManager.Instance.M_MainPlayerCtrlBase?.Data?.IsBattleStateServer ?? false;

    /// <summary>The main player's client battle tag is Battle.</summary>
    public bool IsPlayerInBattle => _playerInBattle;

    public IReadOnlyList<ulong> SearchTargets => _searchTargets;

    /// <summary>The NPC the interaction check points at; the old one hears false, the new one true.</summary>
    public NPCEntityBase? CurCheckNPC
    {
        get => _curCheckNPC;
        set
        {
            if (ReferenceEquals(_curCheckNPC, value))
            {
                return;
            }

            _curCheckNPC?.ActionOnCheckTarget?.Invoke(false);
            _curCheckNPC = value;
            value?.ActionOnCheckTarget?.Invoke(true);
        }
    }

    /// <summary>Hears the main player's client battle tag, the all-skills notice and the main player's role creation.</summary>
    public void Init()
    {
        CheckSingleton();
        GlobalEvent.OnClientBattleStateChange.AddListener(_onClientBattleState);
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreateComplete);
        NetworkManager.Instance.OnMessageEnum(MsgIDEnum.AllSkillNoticeID, _onAllSkillNotice, this, false);
    }

    /// <summary>Keeps the main player's skill notice for its controller and passes it on.</summary>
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

    /// <summary>
    /// The main player's role is in the world: from now on the slot cache follows every rebuild of the hero's slots
    /// (the earlier subscription is dropped first, so a second creation does not rebuild it twice), and it is rebuilt now.
    /// </summary>
    public void OnRoleCreateComplete()
    {
        UnsubscribeCacheSource();
        if ((GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr as NPCEntityBase)?.skillDispatcher?.skillUnitController is { } slots)
        {
            slots.ActionOnRefreshAllSkill += RefreshCacheSkillPosContainers;
            _cacheSource = slots;
        }

        RefreshCacheSkillPosContainers();
    }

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

    /// <summary>Whether the player excluded the slot position from auto-battle.</summary>
    public bool GetIsForbiddeSkillPos(int position) => ForbidSkillPoss.Contains(position);

    /// <summary>The save key of a role's excluded slot positions.</summary>
    public static string ForbidSettingKey(ulong roleId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", GameConfig.SETTING_BATTLE, roleId);

    /// <summary>Switches auto-battle on and saves the choice; on a forbidding map it runs once the map allows it.</summary>
    public void Start()
    {
        UpdateBateState(OpenBit, setState: true, forceSetState: false, saveCache: true);
        RefreshCacheSkillPosContainers();
    }

    /// <summary>
    /// While auto-battle is switched on, gathers the main hero's slots at the positions auto-battle uses, in its order,
    /// skipping positions without a slot; switched off, the cache is left as it is.
    /// </summary>
    public void RefreshCacheSkillPosContainers()
    {
        if (!IsOpenAutoBattle)
        {
            return;
        }

        _cacheSkillPosContainers.Clear();
        if ((GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr as NPCEntityBase)?.GetSkillContainerDic() is not { } slots)
        {
            return;
        }

        foreach (int position in skillPoss)
        {
            if (slots.TryGetValue(position, out var slot))
            {
                _cacheSkillPosContainers.Add(slot);
            }
        }
    }

    /// <summary>Switches auto-battle off (keeping the map's forbid) and saves the choice.</summary>
    public void Stop()
    {
        UpdateBateState(_state & ForbidBit, setState: true, forceSetState: true, saveCache: true);
        CoolDownTime = 0;
    }

    /// <summary>Stops a running auto-battle or starts it; nothing while the map forbids it.</summary>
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
    public void UpdateBateState(int state, bool setState, bool forceSetState, bool saveCache)
    {
        int next = forceSetState ? state : setState ? _state | state : _state & ~state;
        if (!forceSetState && next == _state)
        {
            return;
        }

        _state = next;
        GlobalEvent.AutoBattleEvent.Invoke(AUTOBATTLEKEY, _state);
        if (saveCache)
        {
            LocalCacheSources.Set(AUTOBATTLE_OPEN, (_state & OpenBit) != 0);
        }
    }

    /// <summary>The saved partner auto-battle setting; false when none is saved.</summary>
    public static bool GetPartnerAutoBattleCache() => LocalCacheSources.Get(PartnerAutoBattleKey) is true;

    /// <summary>Forbids (or allows again) auto-battle on the current map.</summary>
    public void SetForbid(bool forbid) => UpdateBateState(ForbidBit, forbid, forceSetState: false, saveCache: false);

    /// <summary>
    /// Moves the attack target to the next search target: the current one goes to the back of the list, so a
    /// single target stays chosen. False when there is no target afterwards.
    /// </summary>
    public bool SwitchCurSearchTarget()
    {
        if (m_CurAtkEntity is { } current)
        {
            _searchTargets.Remove(current.EntityId);
            _searchTargets.Add(current.EntityId);
        }

        _searchTargets.RemoveAll(id => GameManager.Instance.GetEntityByEntityID(id) is not { IsReleased: false, m_playerData.IsDead: false });
        SetCurAtkEntity(_searchTargets.Count > 0 ? GameManager.Instance.GetEntityByEntityID(_searchTargets[0]) : null);
        return m_CurAtkEntity is not null;
    }

    /// <summary>Auto-battle walks to <see cref="AutoBattleMovePoint"/> while this is set.</summary>
    public bool FindTargetPosFlag { get; private set; }

    /// <summary>The target position auto-battle has settled on; zero when none.</summary>
    public Vector3 FindTargetPos { get; private set; }

    /// <summary>The point auto-battle walks to while <see cref="FindTargetPosFlag"/> is set.</summary>
    public Vector3 AutoBattleMovePoint { get; private set; }

    /// <summary>Turns going to a target position on or off; either way the old target and point are forgotten.</summary>
    public void SetFindTargetPosFlag(bool flag)
    {
        FindTargetPosFlag = flag;
        FindTargetPos = Vector3.Zero;
        AutoBattleMovePoint = Vector3.Zero;
    }

    public void SetAutoBattleMovePoint(Vector3 position) => AutoBattleMovePoint = position;

    public bool IsCurAtkEntity(ulong entityId) => m_CurAtkEntity is { } target && target.EntityId == entityId;

    public void ClearSerarchTargets()
    {
        _searchTargets.Clear();
        Debuger.Log("[Switch-Search] ClearSerarchTargets 清空索敌队列");
        SetCurAtkEntity(null);
    }

    /// <summary>Makes the entity the first search target and the current attack target.</summary>
    public void Switch2TargetEnemy(ulong entityId)
    {
        if (IsCurAtkEntity(entityId))
        {
            return;
        }

        _searchTargets.Remove(entityId);
        _searchTargets.Insert(0, entityId);
        SetCurAtkEntity(GameManager.Instance.GetEntityCtr(entityId)?.M_Curr as NPCEntityBase);
    }

    /// <summary>Shows the unit in the boss panel unless it may not be selected; none clears the panel.</summary>
    public void SetShowBossPanelEntity(NPCEntityBase? unit)
    {
        if (unit?.Data is { IsForbidSelect: true })
        {
            return;
        }

        m_ShowBossPanelEntity = unit;
    }

    /// <summary>With no boss panel, a boss unit takes it.</summary>
    public void DistanceSetEnemy(NPCEntityBase unit)
    {
        if (m_ShowBossPanelEntity is null)
        {
            SetShowBossPanelEntity(unit);
        }
    }

    /// <summary>The main player's target moved: a target that died or left is dropped for the next search target.</summary>
    public void OnActionOnCheckTargetMove()
    {
        if (m_CurAtkEntity is { } target && (target.IsReleased || target.m_playerData is null or { IsDead: true }))
        {
            _searchTargets.Remove(target.EntityId);
            SetCurAtkEntity(_searchTargets.Count > 0 ? GameManager.Instance.GetEntityByEntityID(_searchTargets[0]) : null);
        }
    }

    /// <summary>The main player moved: the boss panel shows the nearest living boss.</summary>
    public void OnMainPlayMove() => SetShowBossPanelEntity(GameManager.Instance.GetCloestBoss());

    public void OnCureFloatingText(long amount, ulong ownerEntityId) => CureFloatingText?.Invoke(amount, ownerEntityId);

    public bool GetEntityIdIsMainPlayerSummon(ulong entityId) =>
        GameManager.Instance.GetEntityCtr(entityId)?.M_Curr is { M_IsMainPlayerSummon: true };

    public void CoolDown(int milliseconds) => CoolDownTime = milliseconds;

    public void ResetCoolDown()
    {
        CoolDownTime = 0;
        AutoSkillsDirty = true;
    }

    /// <summary>The numbers of one hurt record: the main damage by its hurt type, the shield, the blood sucked onto the owner and the thorns; a miss text for a missed record.</summary>
    public void OnHurtData(HurtData hurt, List<string>? extraTexts, ulong builderId, ulong ownerId, int flutteringWordsId, E_StageType stageType)
    {
        if (!hurt.Ishit)
        {
            ActionOnShowNumber?.Invoke(hurt.TargetID, MissHurtType, 0, false);
            return;
        }
        if (hurt.Hurt > 0)
        {
            ActionOnShowNumber?.Invoke(hurt.TargetID, hurt.TypeHurtList.Count > 0 ? (int)hurt.TypeHurtList[0] : 0, hurt.Hurt, hurt.IsCrit);
        }

        if (hurt.ShieldValue > 0)
        {
            ActionOnShowNumber?.Invoke(hurt.TargetID, ShieldHurtType, hurt.ShieldValue, false);
        }

        if (hurt.SuckBlood > 0)
        {
            ActionOnShowNumber?.Invoke(ownerId, SuckBloodHurtType, hurt.SuckBlood, false);
        }

        if (hurt.ThornsBlood > 0)
        {
            ActionOnShowNumber?.Invoke(hurt.TargetID, ThornsHurtType, hurt.ThornsBlood, false);
        }
    }

    public void OnHurtData(CureData cure, ulong builderId, ulong ownerId) =>
        ActionOnShowNumber?.Invoke(cure.TargetID, SuckBloodHurtType, cure.Cure, cure.IsCrit);

    /// <summary>The world was released: no targets, no boss panel, auto-battle closed, no check NPC.</summary>
    public void ReleaseGame()
    {
        _searchTargets.Clear();
        _cacheSkillPosContainers.Clear();
        SetCurAtkEntity(null);
        m_ShowBossPanelEntity = null;
        UpdateBateState(0, setState: true, forceSetState: true, saveCache: false);
        _curCheckNPC = null;
    }

    public override void Release()
    {
        GlobalEvent.OnClientBattleStateChange.RemoveListener(_onClientBattleState);
        GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreateComplete);
        UnsubscribeCacheSource();
        NetworkManager.Instance.OffMessageEnum(MsgIDEnum.AllSkillNoticeID, _onAllSkillNotice, this, false);
        ReleaseGame();
        ForbidSkillPoss = [];
        allSkillNotice = null;
        CoolDownTime = 0;
        TextRenderQueue = 0;
        ActionOnShowNumber = null;
        base.Release();
    }

    private void UnsubscribeCacheSource()
    {
        if (_cacheSource is { } slots)
        {
            slots.ActionOnRefreshAllSkill -= RefreshCacheSkillPosContainers;
        }

        _cacheSource = null;
    }

    private void SetCurAtkEntity(NPCEntityBase? unit)
    {
        if (ReferenceEquals(m_CurAtkEntity, unit))
        {
            return;
        }

        m_CurAtkEntity?.ActionOnCheckTarget?.Invoke(false);
        m_CurAtkEntity = unit;
        unit?.ActionOnCheckTarget?.Invoke(true);
    }
}
