using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.Services;

/// <summary>
/// The auto-battle and combat-feedback service, as far as the world entity manager needs it: the auto-battle state,
/// the search targets and the current attack target, the boss panel's unit, the NPC the interaction check points at,
/// and the cure numbers it announces to the battle HUD.
/// </summary>
public sealed class BattleManager : ServiceModule<BattleManager>
{
    private const int OpenBit = 1;
    private const int ForbidBit = 4;

    private readonly List<ulong> _searchTargets = [];
    private NPCEntityBase? _curCheckNpc;
    private int _state;
    private bool _playerInBattle;
    private readonly Action<bool> _onClientBattleState;

    public BattleManager() => _onClientBattleState = inBattle => _playerInBattle = inBattle;

    /// <summary>A cure number to show: the amount and the entity it shows on.</summary>
    public event Action<long, ulong>? CureFloatingText;

    /// <summary>The current attack target unit, or null.</summary>
    public NPCEntityBase? m_CurAtkEntity { get; private set; }

    /// <summary>The unit whose boss panel shows, or null.</summary>
    public NPCEntityBase? m_ShowBossPanelEntity { get; private set; }

    /// <summary>The search targets, nearest first.</summary>
    public IReadOnlyList<ulong> SearchTargets => _searchTargets;

    /// <summary>Auto-battle is open and not forbidden.</summary>
    public bool IsAutoBattling => (_state & (OpenBit | ForbidBit)) == OpenBit;

    /// <summary>The main player's unit has the server's in-battle bit; false without a main player.</summary>
    public bool IsSeverBattleState => GameManager.Instance.M_MainPlayerCtrlBase?.m_data?.IsBattleStateServer ?? false;

    /// <summary>The main player's client battle tag is Battle.</summary>
    public bool IsPlayerInBattle => _playerInBattle;

    /// <summary>The NPC the interaction check points at; a change tells the old unit false and the new one true.</summary>
    public NPCEntityBase? CurCheckNPC
    {
        get => _curCheckNpc;
        set
        {
            if (ReferenceEquals(_curCheckNpc, value))
                return;
            _curCheckNpc?.ActionOnCheckTarget?.Invoke(false);
            _curCheckNpc = value;
            value?.ActionOnCheckTarget?.Invoke(true);
        }
    }

    /// <summary>Hears the main player's client battle tag.</summary>
    public void Init()
    {
        CheckSingleton();
        GlobalEvent.OnClientBattleStateChange.AddListener(_onClientBattleState);
    }

    public override void Release()
    {
        GlobalEvent.OnClientBattleStateChange.RemoveListener(_onClientBattleState);
        ReleaseGame();
        base.Release();
    }

    public void Start() => _state |= OpenBit;

    /// <summary>Forbids (or allows again) auto-battle on the current map.</summary>
    public void SetForbid(bool forbid) => _state = forbid ? _state | ForbidBit : _state & ~ForbidBit;

    /// <summary>Makes the entity the first search target and the current attack target.</summary>
    public void Switch2TargetEnemy(ulong entityId)
    {
        if (m_CurAtkEntity?.EntityId == entityId && _searchTargets.Count > 0 && _searchTargets[0] == entityId)
            return;
        _searchTargets.Remove(entityId);
        _searchTargets.Insert(0, entityId);
        RecomputeAttackTarget();
    }

    public void ClearSerarchTargets()
    {
        _searchTargets.Clear();
        Debuger.Log("[Switch-Search] ClearSerarchTargets 清空索敌队列");
        RecomputeAttackTarget();
    }

    /// <summary>Shows the unit in the boss panel unless it may not be selected; null closes the panel.</summary>
    public void SetShowBossPanelEntity(NPCEntityBase? unit)
    {
        if (unit?.m_playerData is { IsForbidSelect: true })
            return;
        m_ShowBossPanelEntity = unit;
    }

    /// <summary>The main player's target moved: a target that died or left is dropped.</summary>
    public void OnActionOnCheckTargetMove()
    {
        if (m_CurAtkEntity is { } target && (target.IsReleased || target.m_playerData is null or { IsDead: true }))
        {
            _searchTargets.Remove(target.EntityId);
            RecomputeAttackTarget();
        }
    }

    /// <summary>The main player moved: the boss panel shows the nearest living boss.</summary>
    public void OnMainPlayMove() => SetShowBossPanelEntity(GameManager.Instance.GetCloestBoss());

    public void OnCureFloatingText(long amount, ulong ownerEntityId) => CureFloatingText?.Invoke(amount, ownerEntityId);

    /// <summary>The world was released: no targets, no boss panel, auto-battle closed, no check NPC.</summary>
    public void ReleaseGame()
    {
        _searchTargets.Clear();
        m_CurAtkEntity = null;
        m_ShowBossPanelEntity = null;
        _state = 0;
        CurCheckNPC = null;
    }

    private void RecomputeAttackTarget() =>
        m_CurAtkEntity = _searchTargets.Count > 0 ? GameManager.Instance.GetEntityByEntityID(_searchTargets[0]) : null;
}
