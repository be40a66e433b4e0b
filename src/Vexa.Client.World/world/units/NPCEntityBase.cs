using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The base of every living unit (hero, monster, partner, summon, NPC): its sub-state and the state machine that picks
/// it, the client tag and the battle mix tag that choose the peaceful or battle variants of idle and moving, the
/// joystick flags and the unit's reactions to its battle-state bits. The unit never calls its view; it raises the
/// callback fields below, and an unbound one is skipped. Its other jobs are classes of their own that it holds and
/// forwards to: its skill runtime (<see cref="UnitSkillRuntime"/>), the dispatch of stage effects and their combat
/// results (<see cref="UnitSkillEffects"/>), presentation effects (<see cref="UnitPresentation"/>), the client summons
/// of its casts (<see cref="UnitClientSummons"/>), its flights as a projectile (<see cref="UnitProjectileFlights"/>),
/// its look (<see cref="UnitLook"/>), its skill-slot shows (<see cref="UnitSkillSlotShows"/>) and its answers to hits
/// (<see cref="UnitHurtReactions"/>).
/// </summary>
public abstract class NPCEntityBase : AOIEntityObject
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

    // The unit's jobs beside its sub-state machine, each a class of its own, made once for the pooled unit object.
    private readonly UnitSkillRuntime _skillRuntime;
    private readonly UnitSkillEffects _skillEffects;
    private readonly UnitCombatResults _combatResults;
    private readonly UnitPresentation _presentation;
    private readonly UnitClientSummons _clientSummons;
    private readonly UnitProjectileFlights _flights;
    private readonly UnitLook _look;
    private readonly UnitSkillSlotShows _slotShows;
    private readonly UnitHurtReactions _hurt;

    protected NPCEntityBase()
    {
        PreSkillPosTmp = Vector3.Zero;
        _skillRuntime = new UnitSkillRuntime(() => SkillHandlers, NoteWorkHandler);
        _presentation = new UnitPresentation(this);
        _clientSummons = new UnitClientSummons(() => ClientSummons);
        _flights = new UnitProjectileFlights(this, BeginFlight, EndFlight);
        _combatResults = new UnitCombatResults(this);
        _skillEffects = new UnitSkillEffects(_combatResults, _presentation, _clientSummons, _flights);
        _look = new UnitLook(this);
        _slotShows = new UnitSkillSlotShows(this);
        _hurt = new UnitHurtReactions(this);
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
                // On to the point it was walking to: taking a new one would skip a corner it has not reached.
                ClientExecuteWayPoint(false, false);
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

    // The skill runtime and the server's skill replies.

    public SkillDispatcher? skillDispatcher { get => _skillRuntime.Dispatcher; set => _skillRuntime.Dispatcher = value; }
    public SkillController? skillController { get => _skillRuntime.Controller; set => _skillRuntime.Controller = value; }

    /// <summary>The cast whose energy phase runs.</summary>
    public SkillEntity? m_CurSkillEntity;

    /// <summary>Set from a use reply until the runtime took it; server positions do not move the view meanwhile.</summary>
    public bool lock_syncPreSkillPos;

    /// <summary>The cast position of the last use reply at the unit's height.</summary>
    public Vector3 PreSkillPosTmp;

    /// <summary>Bound by the view: place the model at the position, then run the completion.</summary>
    public Action<Vector3, Action?>? ActionOnForceSyncPosPerSkill;

    public Action? ActionOnCheckTargetMove;

    /// <summary>Bound by the controller to the overhead pendant: show the health bar.</summary>
    public Action? ActionOnMainPlayerHurt;

    public EnergyStart? ActionOnEnergyStart;
    public EnergyEnd? ActionOnEnergyEnd;
    public EndSkillStage? ActionOnEndSkillStage;
    public BuffCreate? ActionOnBuffCreate;
    public BuffEnd? ActionOnBuffEnd;
    public BuffUpdate? ActionOnBuffUpdate;
    public SpectralSkillBuff? ActionOnSpectralSkillBuff;
    public PassiveCreate? ActionOnPassiveCreate;
    public PassiveEnd? ActionOnPassiveEnd;

    // Made at the first skill runtime of this unit object and kept for its later lives.
    private SkillRuntimeHandlers? _skillHandlers;

    private SkillRuntimeHandlers SkillHandlers => _skillHandlers ??= new SkillRuntimeHandlers(this);

    /// <summary>Makes the unit's skill runtime and binds its callbacks to the unit.</summary>
    public void CreateSkillDispatcher(VitalSignData playerData, Transform? container)
    {
        _skillRuntime.Create(playerData, container);
        BindSkillAction();
        BindBuffAction();
        BindPassiveAction();
    }

    public void BindSkillAction() => _skillRuntime.BindSkill();

    public void BindBuffAction() => _skillRuntime.BindBuff();

    public void BindPassiveAction() => _skillRuntime.BindPassive();

    // The release calls below also drop the listeners of the unit's own events: the unit object is pooled, and its
    // next life must not tell the listeners of this one.

    public void ReleaseSkillAction()
    {
        ActionOnEnergyStart = null;
        ActionOnEnergyEnd = null;
        ActionOnEndSkillStage = null;
        m_CurSkillEntity = null;
        _skillRuntime.UnbindSkill();
    }

    public void ReleaseBuffAction()
    {
        _skillRuntime.UnbindBuff();
        ActionOnBuffCreate = null;
        ActionOnBuffEnd = null;
        ActionOnBuffUpdate = null;
        ActionOnSpectralSkillBuff = null;
    }

    public void ReleasePassiveAction()
    {
        _skillRuntime.UnbindPassive();
        ActionOnPassiveCreate = null;
        ActionOnPassiveEnd = null;
    }

    /// <summary>Releases the skill runtime and forgets it; the unit's next life makes a new one.</summary>
    public void ReleaseSkillController() => _skillRuntime.Release();

    // Forwarded events.

    public void OnActionOnEnergyStart(SkillEntity skillEntity)
    {
        m_CurSkillEntity = skillEntity;
        ActionOnEnergyStart?.Invoke(skillEntity);
    }

    public void OnActionOnEnergyEnd(SkillEntity skillEntity)
    {
        ActionOnEnergyEnd?.Invoke(skillEntity);
        m_CurSkillEntity = null;
    }

    public virtual void OnActionOnEndSkillStage(SkillEntity skillEntity, E_SkillExitType exitType) => ActionOnEndSkillStage?.Invoke(skillEntity, exitType);

    public void OnActionOnBuffCreate(SkillBuff buff, BuffCreateRet message) => ActionOnBuffCreate?.Invoke(buff, message);

    public void OnActionOnBuffEnd(SkillBuff buff, BuffEndRet? message) => ActionOnBuffEnd?.Invoke(buff, message);

    public void OnActionOnBuffUpdate(SkillBuff buff) => ActionOnBuffUpdate?.Invoke(buff);

    public void OnActionOnPassiveCreate(PassiveSkillEntity passive, PassiveSkillUseRet message) => ActionOnPassiveCreate?.Invoke(passive, message);

    public void OnActionOnPassiveEnd(PassiveSkillEntity passive, PassiveSkillEndRet message) => ActionOnPassiveEnd?.Invoke(passive, message);

    // Script listeners.

    public void AddEnergyStartLuaAction(EnergyStart action) => ActionOnEnergyStart += action;

    public void DelEnergyStartLuaAction(EnergyStart action) => ActionOnEnergyStart -= action;

    public void AddEnergyEndLuaAction(EnergyEnd action) => ActionOnEnergyEnd += action;

    public void DelEnergyEndLuaAction(EnergyEnd action) => ActionOnEnergyEnd -= action;

    public void AddEndSkillStageLuaAction(EndSkillStage action) => ActionOnEndSkillStage += action;

    public void DelEndSkillStageLuaAction(EndSkillStage action) => ActionOnEndSkillStage -= action;

    public void AddBuffCreateLuaAction(BuffCreate action) => ActionOnBuffCreate += action;

    public void DelBuffCreateLuaAction(BuffCreate action) => ActionOnBuffCreate -= action;

    public void AddBuffEndLuaAction(BuffEnd action) => ActionOnBuffEnd += action;

    public void DelBuffEndLuaAction(BuffEnd action) => ActionOnBuffEnd -= action;

    public void AddBuffUpdateLuaAction(BuffUpdate action) => ActionOnBuffUpdate += action;

    public void DelBuffUpdateLuaAction(BuffUpdate action) => ActionOnBuffUpdate -= action;

    public void AddSpectralSkillLuaAction(SpectralSkillBuff action) => ActionOnSpectralSkillBuff += action;

    public void DelSpectralSkillLuaAction(SpectralSkillBuff action) => ActionOnSpectralSkillBuff -= action;

    public void AddPassiveCreateLuaAction(PassiveCreate action) => ActionOnPassiveCreate += action;

    public void DelPassiveCreateLuaAction(PassiveCreate action) => ActionOnPassiveCreate -= action;

    public void AddPassiveEndLuaAction(PassiveEnd action) => ActionOnPassiveEnd += action;

    public void DelPassiveEndLuaAction(PassiveEnd action) => ActionOnPassiveEnd -= action;

    // Queries.

    public int GetCurEnergyCount(bool ignoreInitCount) => m_CurSkillEntity?.GetCurEnergyCount(ignoreInitCount) ?? 0;

    public double GetCurEnergyTime(bool ignoreInitCount) => m_CurSkillEntity?.GetCurEnergyTime(ignoreInitCount) ?? 0;

    public bool HasBuff(int buffID) => skillController?.GetSkillBuffWithBuffID(buffID) is not null;

    /// <summary>The running buffs, released ones left out; empty without a skill runtime.</summary>
    public List<SkillBuff> GetSkillBuffs() => _skillRuntime.Buffs();

    public List<PassiveSkillEntity> GetSkillPassives() => _skillRuntime.Passives();

    public Dictionary<int, SkillContainer>? GetSkillContainerDic() => _skillRuntime.Containers();

    // Server replies.

    /// <summary>
    /// Locks the view's server positions, settles the caster's position, then hands the reply to the runtime. A view
    /// that has not bound its position sync does not hold the reply back: it goes to the runtime at once.
    /// </summary>
    public void OnUseSkill(SkillUseRet reply)
    {
        lock_syncPreSkillPos = true;
        PreHandleSkillPostion(reply, () =>
        {
            lock_syncPreSkillPos = false;
            skillController?.OnServerUseSkill(reply);
        });
    }

    public void OnEndSkill(SkillEndRet reply) => skillController?.OnServerEndSkill(reply);

    public void OnPassiveSkillUseRet(PassiveSkillUseRet reply) => skillController?.OnPassiveSkillUseRet(reply);

    public void OnPassiveSkillEndRet(PassiveSkillEndRet reply) => skillController?.OnPassiveSkillEndRet(reply);

    public void OnRunStageRet(RunStageRet reply) => skillController?.OnServerRunStage(reply);

    public void OnRunStageForceEndRet(RunStageForceEndRet reply) => skillController?.OnServerRunStageForceEndRet(reply);

    public void OnSkillRuntimeSyncRet(RuntimeSyncRet reply) => skillController?.OnSkillRuntimeSync(reply);

    public void OnPreSkillUseInputRet(PreSkillUseInputRet reply) => skillController?.OnPreSkillUseInputRet(reply);

    /// <summary>
    /// The cast position is the reply's, or the unit's own for the main player's predicted cast; players, monsters,
    /// summons and partners move their view there before the completion runs.
    /// </summary>
    public void PreHandleSkillPostion(SkillUseRet reply, Action completion)
    {
        if (m_playerData is not { } data)
        {
            return;
        }

        var cast = reply.Pos?.ToNumerics() ?? Vector3.Zero;
        if (data.EntityType == E_EntityType.Player && IsMainPlayer && skillController?.CheckIsClientUseSkill(reply) == true)
        {
            cast = Position();
        }

        if (data.EntityType is E_EntityType.Player or E_EntityType.Monster or E_EntityType.Summon or E_EntityType.Partner)
        {
            PreSkillPosTmp = new Vector3(cast.X, Position().Y, cast.Z);
            if (ActionOnForceSyncPosPerSkill is { } sync)
            {
                sync(PreSkillPosTmp, completion);
                return;
            }
        }
        completion();
    }

    /// <summary>Server positions move the view only when asked, outside a use reply and while the unit may move.</summary>
    public override void ServerSetPosition(object? value, bool hasInit, bool isSyncView) =>
        base.ServerSetPosition(value, hasInit, isSyncView && !lock_syncPreSkillPos && m_playerData?.Is___ForbidMove != true);

    public override void OnSetCurrentInvoke(bool isInvoke)
    {
        base.OnSetCurrentInvoke(false);
        if (isInvoke)
        {
            TargetPosDisInform();
        }
    }

    /// <summary>The main player's unit, or the battle service's attack target, tells its listeners that it moved.</summary>
    public void TargetPosDisInform()
    {
        if (m_playerData is null)
        {
            return;
        }

        if (!IsMainPlayer && UnitBattle.Service?.IsCurAtkEntity(EntityId) != true)
        {
            return;
        }

        ActionOnCheckTargetMove?.Invoke();
    }

    public void OnActionSkillUpdateRotate(int rota, bool isUpdateServer, bool isUpdateClient, bool isSyncView, float maxLerpTime)
    {
        if (Is_MainPlayer_FindingPath)
        {
            Debuger.LogWarning("在主角路点位移的时候, 收到了 技能的 朝向的同步");
            return;
        }
        if (isUpdateClient)
        {
            ClientSetRotation(rota, true, maxLerpTime, true);
        }

        if (isUpdateServer)
        {
            ServerSetRotation(rota, isUpdateClient || maxLerpTime > 0, isUpdateClient || isSyncView, maxLerpTime, false);
        }
    }

    public void OnActionSyncServerRotate()
    {
        if (m_playerData?.Is___ForbidDir != true)
        {
            SyncClientRotaWithServerRota();
        }
    }

    /// <summary>Moving on to the next path point tells the skill runtime that the unit moves on its own.</summary>
    public override void OnFreshToNextPath()
    {
        base.OnFreshToNextPath();
        if (m_playerData is not null)
        {
            skillController?.OnClientMove();
        }
    }

    /// <summary>The battle service shows the numbers; the main player turns to who hit it, a monster, summon or partner hit by the main player shows its health bar.</summary>
    public void OnHurtNodeMsg(HurtData hurtData, ulong builderId, ulong ownerId, int flutteringWordsID, E_StageType stageType) =>
        _hurt.OnHurt(hurtData, builderId, ownerId, flutteringWordsID, stageType);

    public void OnOffsetData(OffsetData offsetData, float duration, MoveLabel moveLabel, MoveType moveType, string key) =>
        OffsetMoveAction?.Invoke(offsetData.Pos?.ToNumerics() ?? Vector3.Zero, duration, moveLabel, moveType, key, null);

    /// <summary>A skill displacement moves the view only while the unit lives.</summary>
    public void OnSkillMove(Vector3 endPos, float duration, MoveLabel moveLabel, MoveType moveType, string key, Action<bool>? done)
    {
        if (m_IsAlive)
        {
            SkillViewSmooth(endPos, duration, moveLabel, moveType, key, done);
        }
    }

    /// <summary>A partner shows its health bar when its host player's pendant shows the host's.</summary>
    public void OnPlayerShowHPUI(ulong entityId) => _hurt.OnHostShowsHealth(entityId);

    /// <summary>A tap makes the unit the battle service's attack target (not the main player's own unit, not an NPC).</summary>
    public virtual void OnSelected()
    {
        if (IsMainPlayer || EntityType == E_EntityType.Npc)
        {
            return;
        }

        if (UnitBattle.Service is not { } battle)
        {
            return;
        }

        battle.Switch2TargetEnemy(EntityId);
        battle.SetShowBossPanelEntity(this);
        battle.recordStartPos = Position();
    }

    // Flights of the unit as a projectile: the view flies the model, the unit moves and turns on the client meanwhile.

    /// <summary>(total seconds, apex metres, elapsed seconds, horizontal velocity, completion).</summary>
    public Action<float, float, float, Vector3, Action?>? ActionOnPlayThrowBullet;

    /// <summary>(target id, hang point, speed, stop when the target dies, completion).</summary>
    public Action<ulong, HangPoint, float, bool, Action?>? ActionOnPlayTrackingBullet;

    /// <summary>(target id, target position, the curve's parameters, completion).</summary>
    public Action<ulong, Vector3, EffectTypeBezierBullet, Action?>? ActionOnPlayBezierBullet;

    public void HandleServerThrowBullet(I_EffectParam effectParam, BaseBlackBoard blackBoard, int stageRecoverTime) =>
        _flights.HandleServerThrow(effectParam, blackBoard, stageRecoverTime);

    /// <summary>Flies from start to end at the unit's speed; nothing when the flight is already over or the unit cannot move.</summary>
    public void StartThrowBullet(Vector3 start, Vector3 end, float maxHight, float startTime) => _flights.Throw(start, end, maxHight, startTime);

    public void HandleServerPlayLaunchBullet(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _flights.HandleServerLaunch(effectParam, blackBoard);

    public void StartPlayLaunchBullet(ulong targetEntityID, HangPoint hangPoint, float speed, bool isTargetDie2Stop) =>
        _flights.Launch(targetEntityID, hangPoint, speed, isTargetDie2Stop);

    /// <summary>Flies to the target's position; without a target (or one no longer in the world) to the centre position, else to zero.</summary>
    public void HandleServerBezierBullet(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _flights.HandleServerBezier(effectParam, blackBoard);

    public bool HandleClientCreateBullet() => true;

    public bool HandleClientSetBulletTargetPos() => true;

    public bool HandleClientBreakCurRuntimeInBullet() => true;

    private void BeginFlight()
    {
        isSimulateMove = true;
        isSimulateRotation = true;
    }

    // The unit follows the server again once it landed, placed at the server's last position: the entity's own
    // placement, since a kind's correction rules would leave it where it flew to when the two are close.
    private void EndFlight()
    {
        isSimulateMove = false;
        isSimulateRotation = false;
        base.MoveByServerNew(serverPosition, ServerForce: true, isBorn: false);
    }

    // The unit's look by avatar id and the buff show hooks that reach it through its controller's show-effect stacks.

    public const string ShadowTemplate = UnitLook.ShadowTemplate;

    /// <summary>The avatar to return to when an avatar-change buff ends.</summary>
    public int defaultAvatarID;

    /// <summary>Skill slot indexes hidden by buffs.</summary>
    public List<int> hiddenSkillSlots => _slotShows.Hidden;

    protected bool hasSpectralChangeEffect;

    public Action<List<int>>? ActionOnRefreshHiddenSkillSlot;
    public Action<BaseTypeEffect?>? ActionOnRefreshSpectralChange;

    public bool HasSpectralChangeEffect => hasSpectralChangeEffect;

    public void CreateDefaultAvatar(int avatarID)
    {
        defaultAvatarID = avatarID;
        RefreshAvatarID(avatarID, true);
    }

    /// <summary>Reloads the avatar and model rows and the sound bank; the view swaps the model only when the id changed.</summary>
    public void RefreshAvatarID(int avatarID, bool resetModel) => _look.RefreshAvatarID(avatarID, resetModel);

    public void SwitchModel(int avatarID) => RefreshAvatarID(avatarID, false);

    public void RefreshAvatarEffect(BaseTypeEffect? effect) => RefreshAvatarID(effect?.EffectTypeSerialize.BUFF_AvatarChange.AvatarID ?? defaultAvatarID, false);

    /// <summary>The main player's hidden skill slots: a show adds its indexes, its end empties the list.</summary>
    public void RefreshHiddenSkillSlotEffect(BaseTypeEffect? effect) => _slotShows.RefreshHidden(effect);

    public List<int> GetHiddenSkillSlots() => hiddenSkillSlots;

    public void RefreshChangeSkillSlots(BaseTypeEffect? effect) => _slotShows.RefreshChanged(effect);

    public void RefreshSpectralChangeEffect(BaseTypeEffect? effect) => _slotShows.RefreshSpectral(effect);

    public void OnTranslucentEffect(BaseTypeEffect? effect, bool onEnter) => ActionOnTranslucentEffect?.Invoke(effect, onEnter);

    public void CreateSimulateSummon(ulong runtimeID, string key, Vector3 position, int avatarID, bool isFollowRotate) =>
        ActionOnCreateSimulateSummon?.Invoke(runtimeID, key, position, avatarID, isFollowRotate);

    public void TurnSimulateSummon(ulong runtimeID, int angle, bool isFollowRotate, bool isPlay) =>
        ActionOnTurnSimulateSummon?.Invoke(runtimeID, angle, isFollowRotate, isPlay);

    /// <summary>A follow shadow is made only when the view has none; it is shown either way.</summary>
    public void CreateShadowView(Transform? container, string modelPath) => _look.CreateShadowView(container, modelPath);

    public void HiddenShadowView() => ControlShowHide?.Invoke(EntityShowHidenTag.FollwShadow, false);

    /// <summary>An existing mirror shadow is shown again; otherwise one is made.</summary>
    public void CreateMirrorShadowView(Transform? container, string modelPath) => _look.CreateMirrorShadowView(container, modelPath);

    public void HiddenMirrorShadowView() => ControlShowHide?.Invoke(EntityShowHidenTag.MirrorShadow, false);

    // Presentation effects of skill stages: effects at points, on targets and between points, stealth, line renderers
    // and the client summons of a cast.

    public Action<LineRendererConfig, List<ulong>, int, string>? ActionOnPlayEffectLineRenderer;
    public Action<LineRendererConfig, string>? ActionOnStopEffectLineRenderer;

    /// <summary>Where the client summons of casts are found; set by the world entity manager.</summary>
    public static IClientSummonRegistry? ClientSummons { get; set; }

    public bool PlayEffectAtPoint(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime) =>
        _presentation.PlayEffectAtPoint(effectParam, blackBoard, startTime);

    /// <summary>One effect per position and angle, unless an effect started that long ago would already be over.</summary>
    public bool PlayEffectFxsAtPoint(List<Vector3>? positions, List<int>? angles, FXJson fxJson, ulong builderEntityID, ulong ownerEntityID, int startTime) =>
        _presentation.PlayEffectFxsAtPoint(positions, angles, fxJson, builderEntityID, ownerEntityID, startTime);

    public bool PlayEffectAtTarget(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime) =>
        _presentation.PlayEffectAtTarget(effectParam, blackBoard, startTime);

    public bool PlayTargetsEffect(List<ulong> targets, List<FXJson> fxJsons, ulong builderEntityID, ulong ownerEntityID, int startTime) =>
        _presentation.PlayTargetsEffect(targets, fxJsons, builderEntityID, ownerEntityID, startTime);

    /// <summary>One effect from each from-position toward each to-position, stretched along the axes its flags name.</summary>
    public bool PlayEffectBetweenPoints(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime) =>
        _presentation.PlayEffectBetweenPoints(effectParam, blackBoard, startTime);

    /// <summary>Hides the caster for what is left of the stealth.</summary>
    public bool PlayEffectStealth(I_EffectParam effectParam, BaseBlackBoard blackBoard, int startTime) =>
        _presentation.PlayEffectStealth(effectParam, blackBoard, startTime);

    public void OnActionStopEffect(I_EffectParam effectParam, BaseBlackBoard blackBoard, ulong builderID, ulong ownerID) =>
        _presentation.OnActionStopEffect(effectParam, blackBoard, builderID, ownerID);

    public void StopStealth(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _presentation.StopStealth(effectParam, blackBoard);

    /// <summary>The runtime hides or shows the model through the unit's controller.</summary>
    public void OnActionHidden(bool isHidden) => _presentation.OnActionHidden(isHidden);

    public bool HandleServerPlayEffectLineRender(I_EffectParam effectParam, BaseBlackBoard blackBoard, int stageRecoverTime) =>
        _presentation.HandleServerPlayEffectLineRender(effectParam, blackBoard, stageRecoverTime);

    public void PlayLineRender(LineRendererConfig config, List<ulong> targets, int startTime, string tagKey) =>
        _presentation.PlayLineRender(config, targets, startTime, tagKey);

    public void StopLineRenders(LineRendererConfig config, string tagKey) => _presentation.StopLineRenders(config, tagKey);

    public bool HandleClientSummonAnim(ulong runtimeID, I_EffectParam effectParam) => _clientSummons.HandleClientSummonAnim(runtimeID, effectParam);

    public bool HandleClientSummonEffect(ulong runtimeID, I_EffectParam effectParam) => _clientSummons.HandleClientSummonEffect(runtimeID, effectParam);

    public bool HandleServerSummonTurnTo(ulong runtimeID, I_EffectParam effectParam, BaseBlackBoard blackBoard) =>
        _clientSummons.HandleServerSummonTurnTo(runtimeID, effectParam, blackBoard);

    public bool HandlSummonRemove(ulong runtimeID, I_EffectParam effectParam) => _clientSummons.HandlSummonRemove(runtimeID, effectParam);

    public void HandleClientSummons(ulong runtimeID, IEnumerable<int> indexes, Action<EntityLocalStatic> action) =>
        _clientSummons.HandleClientSummons(runtimeID, indexes, action);

    /// <summary>Runs the action on the client summon of that index; a key without an entity is skipped.</summary>
    public void HandleClientSummon(ulong runtimeID, int index, Action<EntityLocalStatic> action) => _clientSummons.HandleClientSummon(runtimeID, index, action);

    // The dispatch of stage effects on the client pass and the server pass, and the handlers of combat results.

    /// <summary>The client pass of an effect; its answer becomes the effect's client result.</summary>
    public bool PlayClientSkillEffect(ulong runtimeID, I_EffectParam effectParam, BaseBlackBoard blackBoard, bool isFrameStart, ulong builderID,
        ulong ownerEntityID, int stageRecoverTime, bool isRecover) =>
        _skillEffects.PlayClientSkillEffect(runtimeID, effectParam, blackBoard, isFrameStart, builderID, ownerEntityID, stageRecoverTime, isRecover);

    /// <summary>The server pass of an effect, once the server's value for its output key has arrived.</summary>
    public bool OnFuncTryPlayServerSkillEffect(ulong runtimeID, I_EffectParam effectParam, object? customBlackBoardNode, BaseBlackBoard baseBlackBoard,
        int effectRecoverTime) =>
        _skillEffects.OnFuncTryPlayServerSkillEffect(runtimeID, effectParam, customBlackBoardNode, baseBlackBoard, effectRecoverTime);

    public bool HandleClientEffectDamage(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _combatResults.HandleClientEffectDamage(effectParam, blackBoard);

    public bool HandleServerEffectDamage(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _combatResults.HandleServerEffectDamage(effectParam, blackBoard);

    public bool HandleClientDamageSecond(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _combatResults.HandleClientDamageSecond(effectParam, blackBoard);

    public bool HandleServerDamageSecond(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _combatResults.HandleServerDamageSecond(effectParam, blackBoard);

    /// <summary>The cure numbers and effects, with the unit's avatar or its builder's; nothing shown without either.</summary>
    public bool HandleEffectTreat(I_EffectParam effectParam, BaseBlackBoard blackBoard, E_BlackBoardTag skipTag) =>
        _combatResults.HandleEffectTreat(effectParam, blackBoard, skipTag);

    public bool HandleClientEffectOffset(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) =>
        _combatResults.HandleClientEffectOffset(effectParam, blackBoard, recoverTime);

    public bool HandleServerEffectOffset(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) =>
        _combatResults.HandleServerEffectOffset(effectParam, blackBoard, recoverTime);

    public bool HandleClientEffectChangeToward(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) =>
        _combatResults.HandleClientEffectChangeToward(effectParam, blackBoard, recoverTime);

    public bool HandleServerEffectChangeToward(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) =>
        _combatResults.HandleServerEffectChangeToward(effectParam, blackBoard, recoverTime);

    public bool HandleEffectChangeToAbsoluteToward(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) =>
        _combatResults.HandleEffectChangeToAbsoluteToward(effectParam, blackBoard, recoverTime);

    public bool HandleClientEffectCollisionBox(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) =>
        _combatResults.HandleClientEffectCollisionBox(effectParam, blackBoard, recoverTime);

    /// <summary>Warns where the client has not: at every target when the client ran nothing, else at the server's targets the client missed.</summary>
    public bool HandleServerEffectCollisionBox(I_EffectParam effectParam, BaseBlackBoard blackBoard, int recoverTime) =>
        _combatResults.HandleServerEffectCollisionBox(effectParam, blackBoard, recoverTime);

    /// <summary>Copies the node under the first input key to the output key for the client, unless the server's value is there.</summary>
    public bool HandleClientSelectHitFromKey(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _combatResults.HandleClientSelectHitFromKey(effectParam, blackBoard);

    public bool HandleServerIsNotEmpty(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _combatResults.HandleServerIsNotEmpty(effectParam, blackBoard);

    public bool HandleServerIsIntKey(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _combatResults.HandleServerIsIntKey(effectParam, blackBoard);

    public bool HandleServerEffectTypeRegister(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _combatResults.HandleServerEffectTypeRegister(effectParam, blackBoard);

    public bool HandleClientEffectTypeRegister(I_EffectParam effectParam, BaseBlackBoard blackBoard) => _combatResults.HandleClientEffectTypeRegister(effectParam, blackBoard);
}
