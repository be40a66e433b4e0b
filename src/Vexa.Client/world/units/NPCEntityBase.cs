using System.Globalization;
using System.Numerics;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;

namespace Vexa.Client.World;

/// <summary>
/// The base of every living unit (hero, monster, partner, summon, NPC): its sub-state and the state machine that picks
/// it, the client tag and the battle mix tag that choose the peaceful or battle variants of idle and moving, the
/// joystick flags and the unit's reactions to its battle-state bits. The unit never calls its view; it raises the
/// callback fields below, and an unbound one is skipped.
/// </summary>
public abstract partial class NPCEntityBase : AOIEntityObject
{
    /// <summary>One logic step in seconds.</summary>
    public const float SEC_PER_FRAME = 1f / 30f;

    private Action<Vector3>? _viewEnterFrame;
    private Action? _noteWork;

    /// <summary>Once per world step with the zero vector; a view that binds it gives the unit's controller work.</summary>
    public Action<Vector3>? ViewEnterFrameAction
    {
        get => _viewEnterFrame;
        set
        {
            _viewEnterFrame = value;
            if (value is not null)
            {
                NoteWork();
            }
        }
    }

    /// <summary>The controller the world steps for this unit, told when the unit is given work; null while none is.</summary>
    internal EntityCtrlBase? StepOwner { get; set; }

    /// <summary>
    /// Whether the unit's step would do nothing now: no view hook with work, no effect holder and a skill runtime
    /// that is not stepped. The three tell <see cref="StepOwner"/> when they change that.
    /// </summary>
    internal virtual bool StepsNothing => ViewHooksIdle() && (fxList is null || fxList.Count == 0) && skillDispatcher is not { HasStepWork: true };

    private Action NoteWorkHandler => _noteWork ??= NoteWork;

    /// <summary>The unit was given work for its step: its controller is stepped again.</summary>
    internal void NoteWork() => StepOwner?.Wake();

    private bool ViewHooksIdle()
    {
        if (_viewEnterFrame is not { } hooks)
        {
            return true;
        }

        foreach (var hook in Delegate.EnumerateInvocationList(hooks))
        {
            if (hook.Target is not IViewStepWork { HasStepWork: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Skill displacements: (end, seconds, label, type, key, completion).</summary>
    public Action<Vector3, float, MoveLabel, MoveType, string, Action<bool>?>? OffsetMoveAction;

    /// <summary>The next unit of its controller's chain; nothing links a second one.</summary>
    public NPCEntityBase? m_nextMyControl;

    public VitalSignViewShowData? m_data;

    protected int m_index;

    /// <summary>The view's player of sub-states: (state, animation parameters, completion).</summary>
    public Action<E_ULayerSubState, AnimParam, Action?>? AnimStatePlay;

    protected E_ULayerSubState m_eSubState = E_ULayerSubState.Idle;

    protected bool m_IsJoyStickStop = true;
    protected bool m_IsSkillJoyStick;

    /// <summary>Effect entities stepped with the unit.</summary>
    public List<EntityObject>? fxList;

    /// <summary>A pooled effect holder of the unit under the effect root, kept as the unit's effect list.</summary>
    public void AddFxTriggerForPersion(EnumEnityListKey listKey, Vexa.Engine.Transform? fxRoot)
    {
        var holder = EntityFactory.InstanceEntity<EntityRemoteStatic>();
        var list = GetEntityList(listKey);
        list.Add(holder);
        fxList = list;
        holder.Create(E_WithOuLifeResType.FxUnit, 0, fxRoot);
        NoteWork();
    }

    /// <summary>Raised by the battle service: the unit became (true) or stopped being (false) its attack target.</summary>
    public Action<bool>? ActionOnCheckTarget;

    public bool IsCheckedEntity;

    /// <summary>Which of the two alternating skill sub-states played last; 0 at first.</summary>
    public E_ULayerSubState curSkillState;

    /// <summary>Seconds left of the client battle tag; driven by the hero.</summary>
    public float M_clientStateCountdown;

    protected E_ClentMainPlayerState m_clientTag;
    protected E_ClentMainPlayerState m_BattleMixTag;

    protected NPCEntityBase()
    {
        PreSkillPosTmp = Vector3.Zero;
    }

    public virtual string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [VitalSignsBase]", EntityId);

    public int Index => m_index;

    public VitalSignViewShowData? ShowData => m_data;

    public override VitalSignAttrData? AttrData => m_playerData?.Attrs;

    public override E_ULayerSubState M_eSubState => m_eSubState;

    public E_ClentMainPlayerState M_clientTag
    {
        get => m_clientTag;
        set
        {
            if (value == m_clientTag)
            {
                return;
            }

            m_clientTag = value;
            GlobalEvent.OnClientBattleStateChange.Invoke(value == E_ClentMainPlayerState.Battle);
            M_BattleMixTag = value == E_ClentMainPlayerState.Battle || m_playerData?.IsBattleStateServer == true
                ? E_ClentMainPlayerState.Battle
                : E_ClentMainPlayerState.Normal;
        }
    }

    /// <summary>
    /// Leaving battle retracts the weapon of a unit in battle idle or battle moving; any other change asks for the
    /// current sub-state again so that idle and moving switch to the new tag's variant.
    /// </summary>
    public E_ClentMainPlayerState M_BattleMixTag
    {
        get => m_BattleMixTag;
        set
        {
            if (value == m_BattleMixTag)
            {
                return;
            }

            var old = m_BattleMixTag;
            m_BattleMixTag = value;
            if (old == E_ClentMainPlayerState.Battle)
            {
                if (M_eSubState == E_ULayerSubState.BattleIdle)
                {
                    ChangeState(GameKeyCommand.WeaponRetractionIdle, FreshAnimParam(), false);
                    return;
                }
                if (M_eSubState == E_ULayerSubState.BattleMoving)
                {
                    ChangeState(GameKeyCommand.WeaponRetractionMoving, FreshAnimParam(), false);
                    return;
                }
            }
            ChangeState((GameKeyCommand)M_eSubState, FreshAnimParam(), false);
        }
    }

    /// <summary>The movement stick is released; releasing it zeroes the move direction and tells the data.</summary>
    public bool Is___JoySitckStop
    {
        get => m_IsJoyStickStop;
        set
        {
            if (value == m_IsJoyStickStop)
            {
                return;
            }

            m_IsJoyStickStop = value;
            if (value)
            {
                m_EntityMoveDir = Vector3.Zero;
            }

            SetMovmentState();
            if (m_playerData is { } data)
            {
                data.M_Is_Moveing = !value;
                data.TriggerChange("event_on_Move", value);
            }
        }
    }

    public bool Is___SkillJoyStick
    {
        get => m_IsSkillJoyStick;
        set => m_IsSkillJoyStick = value;
    }

    // Lifecycle.

    // The unit object is pooled: each life binds these same handlers, made at the first.
    private Action<Vector3, float, MoveLabel, MoveType, string, Action<bool>?>? _onSkillMove;
    private Action<bool>? _storeCheckedEntity;
    private Action<ulong>? _onPlayerShowHPUI;
    private Action<ProtoMsg.HurtData, ulong, ulong, int, E_StageType>? _onHurtNodeMsg;
    private Action<ProtoMsg.OffsetData, float, MoveLabel, MoveType, string>? _onOffsetData;
    private Action<E_BattleStateType, E_BattleStateType>? _onBattleStateChange;

    private Action<ulong> PlayerShowHPUIHandler => _onPlayerShowHPUI ??= OnPlayerShowHPUI;

    /// <summary>The unit's listener of its data's battle states, the same one in every life.</summary>
    protected Action<E_BattleStateType, E_BattleStateType> BattleStateHandler => _onBattleStateChange ??= OnBattleStateChange;

    public override void Init(ulong entityID, E_EntityType entityType)
    {
        base.Init(entityID, entityType);
        OffsetMoveAction += _onSkillMove ??= OnSkillMove;
        ActionOnCheckTarget += _storeCheckedEntity ??= StoreCheckedEntity;
        GlobalEvent.onPlayerShowHPUI.AddListener(PlayerShowHPUIHandler);
    }

    public override void RegisterAction()
    {
        base.RegisterAction();
        ActionOnHurtNodeMsg += _onHurtNodeMsg ??= OnHurtNodeMsg;
        ActionOnOffsetDataMsg += _onOffsetData ??= OnOffsetData;
    }

    public override void EnterFrame()
    {
        base.EnterFrame();
        skillDispatcher?.EnterFrame();
        if (fxList is { } effects)
        {
            for (var i = 0; i < effects.Count; i++)
            {
                switch (effects[i])
                {
                    case EntityRemoteStatic holder:
                        holder.EnterFrame();
                        break;
                    case AOIEntityObject entity:
                        entity.EnterFrame();
                        break;
                }
            }
        }
        StepClientMove();
        _viewEnterFrame?.Invoke(Vector3.Zero);
    }

    /// <summary>
    /// The unit's own move of this step, worked out in the world before its view's step shows it; only the main
    /// player's hero moves itself.
    /// </summary>
    protected virtual void StepClientMove()
    {
    }

    /// <summary>Plays Default on the still-bound view, gives the view back, unbinds the skill runtime and the callbacks, then the base release.</summary>
    public override void Release()
    {
        ForceBackToDefaultState();
        ViewFactory.ReleaseView(this);
        m_clientTag = E_ClentMainPlayerState.Normal;
        m_BattleMixTag = E_ClentMainPlayerState.Normal;
        ReleaseSkillAction();
        ReleaseBuffAction();
        ReleasePassiveAction();
        ReleaseSkillController();
        OffsetMoveAction = null;
        ActionOnCheckTarget = null;
        ActionOnMainPlayerHurt = null;
        ActionOnPlayThrowBullet = null;
        ActionOnPlayBezierBullet = null;
        ActionOnPlayTrackingBullet = null;
        ActionOnPlayEffectLineRenderer = null;
        ActionOnStopEffectLineRenderer = null;
        ActionOnRefreshHiddenSkillSlot = null;
        ActionOnRefreshSpectralChange = null;
        base.Release();
        StepOwner = null;
        m_nextMyControl = null;
        m_data = null;
        hiddenSkillSlots.Clear();
        IsCheckedEntity = false;
        hasSpectralChangeEffect = false;
        isSimulateMove = false;
        GlobalEvent.onPlayerShowHPUI.RemoveListener(PlayerShowHPUIHandler);
        Reset();
    }

    // The sub-state machine.

    public override void ChangeState(GameKeyCommand command, AnimParam animParam, bool isCanEqual)
    {
        base.ChangeState(command, animParam, isCanEqual);
        SetStateByCondition(command, M_BattleMixTag, animParam, isCanEqual);
    }

    /// <summary>Plays the sub-state the request leads to; a request equal to the current state replays it when allowed.</summary>
    public void SetStateByCondition(GameKeyCommand command, E_ClentMainPlayerState tag, AnimParam animParam, bool isCanEqual)
    {
        var cur = M_eSubState;
        var next = SubStateRules.Next(cur, command, tag);
        if (isCanEqual && (int)command == (int)cur)
        {
            SetSubState((E_ULayerSubState)command, animParam, null);
        }
        else if (next != cur)
        {
            SetSubState(next, animParam, null);
        }
    }

    /// <summary>Stores and plays a sub-state without any rule; a common skill alternates between its two states.</summary>
    public void SetSubState(E_ULayerSubState state, AnimParam? animParam, Action? onEnd)
    {
        if (state == E_ULayerSubState.Skill_Common)
        {
            state = curSkillState == E_ULayerSubState.Skill_Common1 ? E_ULayerSubState.Skill_Common2 : E_ULayerSubState.Skill_Common1;
            curSkillState = state;
        }
        m_eSubState = state;
        AnimStatePlay?.Invoke(state, animParam ?? FreshAnimParam(), onEnd);
    }

    /// <summary>Plays a state without priority: Deading for a dead unit; idle and running take the battle tag's variant.</summary>
    public void ForceSetState(E_ULayerSubState state, AnimParam? animParam)
    {
        if (m_playerData?.IsDead == true)
        {
            state = E_ULayerSubState.Deading;
        }

        if (state is E_ULayerSubState.SingleMoving or E_ULayerSubState.Idle)
        {
            state += (int)M_BattleMixTag;
            animParam = FreshAnimParam();
        }
        SetSubState(state, animParam ?? FreshAnimParam(), null);
    }

    public void SetMovmentForceState() => ForceSetState(Is___JoySitckStop ? E_ULayerSubState.Idle : E_ULayerSubState.SingleMoving, null);

    public E_ULayerSubState GetForceDefaultState() =>
        M_BattleMixTag == E_ClentMainPlayerState.Battle ? E_ULayerSubState.BattleIdle : E_ULayerSubState.Idle;

    public void ForceBackToDefaultState()
    {
        m_eSubState = E_ULayerSubState.Default;
        AnimStatePlay?.Invoke(E_ULayerSubState.Default, FreshAnimParam(), null);
    }

    /// <summary>Runs while the stick is held or a path is followed, stands otherwise.</summary>
    public void SetMovmentState()
    {
        var moving = !Is___JoySitckStop || Is_MainPlayer_FindingPath;
        ChangeState(moving ? GameKeyCommand.MoveCommand : GameKeyCommand.Idle, FreshAnimParam(), false);
    }

    public void SetStandByState() => ChangeState(GameKeyCommand.StandBy, FreshAnimParam(), false);

    public GameKeyCommand CommandChange(GameKeyCommand command) => command;

    // Battle states.

    /// <summary>
    /// The data's battle states changed (or were recomputed): a change outside the battle bit re-evaluates the battle
    /// mix tag, a lifted displacement ban resumes the path or the movement state, and an unselectable attack target is
    /// dropped by the battle service.
    /// </summary>
    public virtual void OnBattleStateChange(E_BattleStateType curState, E_BattleStateType newState)
    {
        const E_BattleStateType battle = E_BattleStateType.BattleState_BattleState;
        const E_BattleStateType outWar = E_BattleStateType.BattleState_OutWarState;
        const E_BattleStateType displacement = E_BattleStateType.BattleState_ForbidDisplacement;
        // A view's step follows some states (a black hole pulls the unit along).
        NoteWork();
        if ((curState | battle) != (newState | battle))
        {
            if (IsMainPlayer)
            {
                GlobalEvent.onMainPlayerChanageBattleState.Invoke((newState & battle) != 0 ? E_PlayerStateForMusic.Battle : E_PlayerStateForMusic.Normal);
            }
            if ((newState & (battle | outWar)) == 0 && m_clientTag != E_ClentMainPlayerState.Battle)
            {
                M_BattleMixTag = E_ClentMainPlayerState.Normal;
                GlobalEvent.OnBattleStateChange.Invoke(false);
            }
            else
            {
                M_BattleMixTag = E_ClentMainPlayerState.Battle;
                GlobalEvent.OnBattleStateChange.Invoke(true);
            }
        }
        if ((curState | displacement) != (newState | displacement) && (newState & displacement) == 0)
        {
            if (Is_MainPlayer_FindingPath && FindPathPoints.Count > 0)
            {
                ClientExecuteWayPoint(true, false);
            }
            else
            {
                SetMovmentState();
            }
        }
        if ((newState & E_BattleStateType.BattleState_ForbidSelect) != 0 && !IsMainPlayer && UnitBattle.Service is { } service && service.IsCurAtkEntity(EntityId))
        {
            service.ClearSerarchTargets();
        }
    }

    /// <summary>The server revived the unit: tags cleared without events, born state reset, forced to idle.</summary>
    public void ReliveDisplay()
    {
        M_clientStateCountdown = 0;
        m_clientTag = E_ClentMainPlayerState.Normal;
        m_BattleMixTag = E_ClentMainPlayerState.Normal;
        ReSetBorn();
        ForceSetState(E_ULayerSubState.Idle, null);
        TargetPosDisInform();
    }

    // Fixed answers of the base.

    public virtual bool IsActionSkillCantMove() => false;

    public virtual bool IsDebuffStateCantMove() => false;

    public virtual bool GetSkillCanSetFace() => true;

    public virtual bool SkillCtrlByClient() => false;

    public E_ModelShowState GetModelShowState() => m_data?.e_ModelShowState ?? E_ModelShowState.Normal;

    public virtual void SetFriend(VitalSignViewShowData showData) { }

    public virtual void OnActionPathMoveEnd(bool isBreak) { }

    public override void OnFinalPosChange(Vector3 pos) => base.OnFinalPosChange(pos);

    public override void Reset() => base.Reset();

    // The kinds' answers to the skill runtime's presentation requests.

    public abstract void OnActionOnSkillPlayAnim(E_ULayerSubState state, AnimParam? animParam);

    public abstract void OnActionOnSkillAnimation(E_ULayerSubState state);

    public abstract void OnActionOnSkillPlayFx(FxParam fxParam);

    public abstract void OnActionOnSkillStopFx(FxParam fxParam);

    public abstract void OnActionOnBulletOffectY(float offsetY);

    /// <summary>A skill displacement of the view; nothing here.</summary>
    public virtual void SkillViewSmooth(Vector3 endPos, float duration, MoveLabel moveLabel, MoveType moveType, string key, Action<bool>? done) { }

    /// <summary>Fresh default animation parameters: fade-in 100 ms, speed 1, no clip.</summary>
    protected static AnimParam FreshAnimParam() => GetAnimParamByState(E_ULayerSubState.Default, null);

    private void StoreCheckedEntity(bool isChecked) => IsCheckedEntity = isChecked;
}
