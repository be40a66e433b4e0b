using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProject.Service.Time;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>
/// The animation state machine of a living unit's view: turns the unit's sub-states into clips, loads them, puts an
/// arrived clip into a free vital state and enters that state at the next fixed world step (never inside the load
/// callback). Loads that come back out of order are dropped by their request time. While the unit idles it plays
/// stand-by variations now and then. One per unit view; <see cref="Kind"/> holds what differs between the kinds.
/// </summary>
public sealed class VitalAnimator : IViewStepWork
{
    public const string StatesPath = ViewAOI.ModelOffsetName + "/StateMachines/";

    private readonly ViewVitalNPCNormal _view;
    private readonly I_VVitalAnim _owner;
    private VitalState? _nextVitalState;

    public VitalAnimator(ViewVitalNPCNormal view, I_VVitalAnim owner, VitalAnimKind kind)
    {
        _view = view;
        _owner = owner;
        Kind = kind;
    }

    public VitalAnimKind Kind { get; }

    public StateMachine<VitalState> _StateMachine { get; } = new();

    /// <summary>The sub-state the view plays or is about to play.</summary>
    public E_ULayerSubState currentState;

    /// <summary>The state named "Idle", the machine's default state.</summary>
    public VitalState? Stage_Idle;

    /// <summary>The two states "Common_1" and "Common_2", in this order.</summary>
    public readonly List<VitalState> CommonVitalStates = [];

    /// <summary>True outside creation…release: the idle state then counts as the current state.</summary>
    public bool m_IsInit = true;

    /// <summary>A pending state waits for the next step.</summary>
    private bool _dirtyState;

    /// <summary>A state waits for the next step; setting it gives the unit that step.</summary>
    public bool dirtyState
    {
        get => _dirtyState;
        set
        {
            _dirtyState = value;
            if (value)
            {
                Unit?.NoteWork();
            }
        }
    }

    /// <summary>Only a waiting state needs the unit's step.</summary>
    public bool HasStepWork => _dirtyState;

    /// <summary>Request time (server milliseconds) of the newest request whose clip has come back.</summary>
    public long m_LastChanageTime;

    /// <summary>A clip name that replaces Idle and BattleIdle, for the kinds that have one.</summary>
    public string DefualtIdle = string.Empty;

    /// <summary>Group key of the pending stand-by call; empty when released.</summary>
    public string StandAnimDelayKey = string.Empty;

    public bool curIsDefaultAnim = true;
    public ChangeAnimsData? curChangeAnimData;

    /// <summary>Stand-by variations played since the unit last did something other than idle.</summary>
    public int standCount;

    /// <summary>Raised whenever a new pending state is chosen, for the kinds that publish it.</summary>
    public Action<VitalState>? OnStateChange;

    /// <summary>The state chosen for the next step.</summary>
    public VitalState? NextVitalState
    {
        get => _nextVitalState;
        set
        {
            _nextVitalState = value;
            if (Kind.PublishesStateChange && value is not null)
            {
                OnStateChange?.Invoke(value);
            }
        }
    }

    private NPCEntityBase? Unit => _view.M_EntityBase;

    private AvatarDataCell? Avatar => _view.m_entity?.avatarDataCell;

    /// <summary>Finds the three state nodes under the view and makes the view their character.</summary>
    public void BindStates()
    {
        Stage_Idle = StateAt("Idle");
        CommonVitalStates.Clear();
        foreach (var name in (ReadOnlySpan<string>)["Common_1", "Common_2"])
        {
            if (StateAt(name) is { } common)
            {
                CommonVitalStates.Add(common);
            }
        }

        StandAnimDelayKey = FxUtils.GetDelayStandFlag(_owner);
    }

    /// <summary>The end of creation: the idle hook, idle as the default state (entered when none is current), and done.</summary>
    public void FinishCreate()
    {
        if (!Kind.IsSummon)
        {
            HookIdle();
        }

        m_IsInit = false;
    }

    public void Release()
    {
        if (!Kind.IsSummon && Stage_Idle is { } idle)
        {
            idle.IdleState -= OnIdleStateAction;
        }

        CommonVitalStates.Clear();
        m_IsInit = true;
        DelayInvoker.CancelInvoke(StandAnimDelayKey);
        StandAnimDelayKey = string.Empty;
    }

    /// <summary>Binds the entity's effect callbacks, then its animation callbacks (a summon without a model only plays effects).</summary>
    public void Bind()
    {
        if (Unit is not { } unit)
        {
            return;
        }

        unit.ActionOnPlaySpecialEffects += PlayFx;
        unit.ActionOnStopSpecialEffects += _view.BaseStopFx;
        if (Kind.IsSummon && unit.m_playerData is { hasModel: false })
        {
            return;
        }

        curIsDefaultAnim = true;
        curChangeAnimData = null;
        RefreshCurStateAnim();
        if (Kind.IsSummon)
        {
            HookIdle();
        }

        unit.AnimStatePlay += PlayAnim;
        unit.ViewEnterFrameAction += OnEnterFrame;
        unit.SpeedChangeAction += OnSpeedChangeAction;
        if (unit.m_playerData is { } data)
        {
            data.ActionRefreshCurChangeAnims += OnRefreshCurChangeAnims;
            data.ActionRefreshCurAnims += RefreshCurStateAnim;
        }

        if (Kind.HasDefaultIdle)
        {
            unit.SetIdleAnimation += SetIdleAnimation;
        }
    }

    public void Unbind()
    {
        if (Unit is not { } unit)
        {
            return;
        }

        unit.ActionOnPlaySpecialEffects -= PlayFx;
        unit.ActionOnStopSpecialEffects -= _view.BaseStopFx;
        unit.AnimStatePlay -= PlayAnim;
        unit.ViewEnterFrameAction -= OnEnterFrame;
        unit.SpeedChangeAction -= OnSpeedChangeAction;
        if (unit.m_playerData is { } data)
        {
            data.ActionRefreshCurChangeAnims -= OnRefreshCurChangeAnims;
            data.ActionRefreshCurAnims -= RefreshCurStateAnim;
        }

        unit.SetIdleAnimation -= SetIdleAnimation;
        if (Kind.IsSummon && Stage_Idle is { } idle)
        {
            idle.IdleState -= OnIdleStateAction;
        }
    }

    public void PlayFx(FxParam request, string key, string? prefix) => _view.SafePlayEffect(request, key, prefix);

    /// <summary>The entry of every animation change: finds and loads the sub-state's clip; one it does not play ends at once.</summary>
    public void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback)
    {
        long requestTime = TimeManager.Instance.GetServerTimeStamp();
        switch (subState)
        {
            case E_ULayerSubState.StandBy or E_ULayerSubState.Idle or E_ULayerSubState.BattleIdle or E_ULayerSubState.Hurt
                or E_ULayerSubState.WanderMoving or E_ULayerSubState.SingleMoving or E_ULayerSubState.BattleMoving or E_ULayerSubState.Deading:
            case E_ULayerSubState.WeaponRetractionIdle or E_ULayerSubState.WeaponRetractionMoving when Kind.PlaysWeaponRetraction:
                LoadFromFolder(subState, request, endCallback, requestTime, false);
                break;
            case E_ULayerSubState.Performance:
                LoadFromFolder(subState, request, endCallback, requestTime, true);
                break;
            case E_ULayerSubState.InterAction1 or E_ULayerSubState.InterAction2 or E_ULayerSubState.Skill_Common1 or E_ULayerSubState.Skill_Common2
                when Kind.LoadsRequestAssetPath:
                string path = request?.GetCurAnimationPath(Avatar) ?? string.Empty;
                ResourceFormalManager.Instance.RecursionLoadAsset<AnimationClip>(path, E_AssetType.Animation,
                    clip => OnClipLoaded(requestTime, subState, request, endCallback, clip, false, path));
                break;
            case E_ULayerSubState.InterAction1 or E_ULayerSubState.InterAction2 or E_ULayerSubState.Skill_Common1 or E_ULayerSubState.Skill_Common2:
                LoadFromFolder(subState, request, endCallback, requestTime, false);
                break;
            default:
                endCallback?.Invoke();
                break;
        }
    }

    private void LoadFromFolder(E_ULayerSubState subState, AnimParam? request, Action? endCallback, long requestTime, bool fromStart)
    {
        string name = GetAnimNameByState(subState, request);
        _view.RefreshStateAnim(name, clip => OnClipLoaded(requestTime, subState, request, endCallback, clip, fromStart, name));
    }

    private void OnClipLoaded(long requestTime, E_ULayerSubState subState, AnimParam? request, Action? endCallback, AnimationClip? clip, bool fromStart, string path) =>
        AsyncLoadAnimCallBack(requestTime, subState, GetFreeVitalState(request?.AnimationPath), clip, request, endCallback, fromStart, path);

    /// <summary>Applies an arrived clip to its state, which becomes pending; a clip older than the newest applied one is dropped.</summary>
    public void AsyncLoadAnimCallBack(long requestTime, E_ULayerSubState subState, VitalState? target, AnimationClip? clip, AnimParam? request,
        Action? endCallback, bool fromStart, string path)
    {
        if (Kind.EndCallbackBeforeTimeCheck)
        {
            endCallback?.Invoke();
        }

        if (requestTime < m_LastChanageTime)
        {
            return;
        }

        m_LastChanageTime = requestTime;
        if (!Kind.EndCallbackBeforeTimeCheck)
        {
            endCallback?.Invoke();
        }

        if (target is null)
        {
            return;
        }

        if (clip is null)
        {
            if (Kind.LogsMissingClip)
            {
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, " [anim] CurrentState: {0} --->  准备切换到 {1} , cant find path: {2} ", currentState, subState, path));
            }

            return;
        }

        target.ActionEndState = endCallback;
        target.AnimState = subState;
        target.SetClip(clip, request?.StartTime ?? 0f);
        target.speed = request?.Speed ?? 1f;
        ApplyRestartRule(subState, target, request, fromStart);
        if (subState == E_ULayerSubState.Deading)
        {
            // The death clip stays on its last frame instead of returning to idle.
            target.IsBacktrackDefault = false;
        }

        target.FadeTimeMilSeconds = request?.FadeInTime ?? -1;
        if (subState != E_ULayerSubState.StandBy)
        {
            bool resetsCount = Kind.StandCountResetsOnSkillOnly ? IsCommonSkill(subState) : subState != E_ULayerSubState.Idle;
            if (resetsCount)
            {
                standCount = 0;
            }

            if (CheckIsNeedDelayPlayStandAnim(subState))
            {
                DelayPlayStandAnim();
            }
            else
            {
                DelayInvoker.CancelInvoke(StandAnimDelayKey);
            }
        }

        if (Kind.RepeatForbidsReturnToIdle && subState == currentState && _nextVitalState is { } previous)
        {
            previous.ForbidRset2IdleOnEnd = true;
        }

        currentState = subState;
        NextVitalState = target;
        dirtyState = true;
    }

    private void ApplyRestartRule(E_ULayerSubState subState, VitalState target, AnimParam? request, bool fromStart)
    {
        if (IsCommonSkill(subState))
        {
            target.isNeedPlayFromStart = currentState == E_ULayerSubState.Hurt;
            if (request is { UseLastStateTimeAsStartTime: true } && _StateMachine.CurrentState is { } current && !IsCommonSkill(currentState))
            {
                target.SetStartTime(current.GetCurStateTime());
            }
        }
        else if (subState == E_ULayerSubState.Hurt && Kind.HurtRestarts)
        {
            target.isNeedPlayFromStart = !IsCommonSkill(currentState);
        }
        else
        {
            target.isNeedPlayFromStart = fromStart;
        }
    }

    /// <summary>Each fixed world step: enters the pending state; the same skill clip twice in a row restarts.</summary>
    public void OnEnterFrame(System.Numerics.Vector3 unused)
    {
        if (!dirtyState || _nextVitalState is not { } next)
        {
            return;
        }

        dirtyState = false;
        if (_StateMachine.CurrentState is { Clip: not null } current && IsCommonSkill(next.AnimState) && CommonVitalStates.Count == 2
            && CommonVitalStates[0].Clip == CommonVitalStates[1].Clip)
        {
            bool playing = Kind.RestartsOnPlayingClip
                ? current.CurState?.Clip == next.Clip
                : next.Key is { } key && _owner.AnimationPlayer?.GetState(key) is not null;
            if (playing)
            {
                next.isNeedPlayFromStart = true;
            }
        }

        next.FadeTimeMilSeconds = next.GetStateEnterTime(currentState);
        if (next.isNeedPlayFromStart)
        {
            _StateMachine.TryResetState(next);
        }
        else
        {
            _StateMachine.TrySetState(next);
        }
    }

    /// <summary>Raised each time the idle state is entered: the unit chooses its next state, which comes back through <see cref="PlayAnim"/>.</summary>
    public void OnIdleStateAction(int unused)
    {
        if (Unit is not { } unit)
        {
            return;
        }

        if (Kind.BackToIdleRechoosesMovement)
        {
            unit.SetMovmentState();
        }
        else
        {
            unit.ForceSetState(E_ULayerSubState.Idle, null);
        }
    }

    /// <summary>The clip name of a sub-state: the active override's, else the model-animation row's; skill and interaction clips come from the request.</summary>
    public string GetAnimNameByState(E_ULayerSubState subState, AnimParam? request)
    {
        var row = _view.animCfg;
        if (Kind.HasDefaultIdle && row is null && curIsDefaultAnim)
        {
            var entity = _view.m_entity;
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[GetAnimNameByState] id={0},type={1},configid={2},没有任何动画可以播放",
                entity?.EntityId, entity?.EntityType, entity?.ConfigIndex));
            return string.Empty;
        }

        string? name = subState switch
        {
            E_ULayerSubState.Default or E_ULayerSubState.Idle => DefaultIdleOr(Override(AnimState.Idle) ?? row?.Idle),
            E_ULayerSubState.StandBy => row?.Stand,
            E_ULayerSubState.BattleIdle => DefaultIdleOr(Override(AnimState.BattleIdle) ?? row?.BattleIdle),
            E_ULayerSubState.WeaponRetractionIdle => Override(AnimState.WeaponRetractionIdle) ?? row?.WeaponRetractionIdle,
            E_ULayerSubState.Performance when Kind.PerformanceUsesRequestName => request?.GetCurAnimationName(),
            E_ULayerSubState.Performance => NoClip(subState),
            E_ULayerSubState.WeakNess or E_ULayerSubState.WanderMoving or E_ULayerSubState.BeingControl or E_ULayerSubState.BegineKnockDown
                or E_ULayerSubState.KnockDown or E_ULayerSubState.EndKnockDown or E_ULayerSubState.IsSonscious => string.Empty,
            E_ULayerSubState.InterAction1 or E_ULayerSubState.InterAction2 or E_ULayerSubState.Skill or E_ULayerSubState.Skill_Common1
                or E_ULayerSubState.Skill_Common2 or E_ULayerSubState.Skill_Common => request?.GetCurAnimationName(),
            E_ULayerSubState.Hurt => Override(AnimState.Hurt) ?? row?.Hurt,
            E_ULayerSubState.SingleMoving => Override(AnimState.SingleMoving) ?? row?.SingleMoving,
            E_ULayerSubState.BattleMoving => Override(AnimState.BattleMoving) ?? row?.BattleMoving,
            E_ULayerSubState.WeaponRetractionMoving => Override(AnimState.WeaponRetractionMoving) ?? row?.WeaponRetractionMoving,
            E_ULayerSubState.Deading => Override(AnimState.Deading) ?? row?.Deading,
            _ => NoClip(subState),
        };
        return name ?? string.Empty;
    }

    private string? Override(AnimState state) => curIsDefaultAnim ? null : curChangeAnimData?.GetAnim(state);

    private string? DefaultIdleOr(string? name) => Kind.HasDefaultIdle && DefualtIdle.Length > 0 ? DefualtIdle : name;

    private string NoClip(E_ULayerSubState subState)
    {
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} RefreshCurStateAnim CurrentState {1} no handle!!!", Kind.NoHandleLogFlag ?? Kind.LogFlag, currentState));
        return string.Empty;
    }

    /// <summary>The state for a clip: the idle state for a name that marks an idle, else the first common state not playing; none without an entity.</summary>
    public VitalState? GetFreeVitalState(string? name)
    {
        if (_view.m_entity is null)
        {
            return null;
        }

        if (!string.IsNullOrWhiteSpace(name) && name.Contains("idle", StringComparison.OrdinalIgnoreCase))
        {
            return Stage_Idle;
        }

        return CommonVitalStates.Find(state => !state.Enabled);
    }

    /// <summary>The idle state while it plays or before creation ends, else the first common state playing, else none.</summary>
    public VitalState? GetCurVitalState()
    {
        if (Stage_Idle is { } idle && (idle.Enabled || m_IsInit))
        {
            return idle;
        }

        return CommonVitalStates.Find(state => state.Enabled);
    }

    /// <summary>The first common state playing for the sub-state.</summary>
    public VitalState? GetVitalStataByState(E_ULayerSubState subState) => CommonVitalStates.Find(state => state.Enabled && state.AnimState == subState);

    /// <summary>Reloads the current state's clip for its sub-state (after a model or override change).</summary>
    public void RefreshCurStateAnim()
    {
        if (GetCurVitalState() is not { } state)
        {
            return;
        }

        _view.RefreshStateAnim(GetAnimNameByState(state.AnimState, null), clip =>
        {
            if (clip is null)
            {
                return;
            }

            state.SetClip(clip, 0f);
            state.isNeedPlayFromStart = true;
            NextVitalState = state;
            dirtyState = true;
        });
    }

    public void OnRefreshCurChangeAnims(ChangeAnimsData? overrides)
    {
        curIsDefaultAnim = overrides is null;
        curChangeAnimData = overrides;
        RefreshCurStateAnim();
    }

    /// <summary>A new speed of the unit scales the running clip, for its next entry.</summary>
    public void OnSpeedChangeAction(float speed)
    {
        if (GetVitalStataByState(currentState) is not { } state || _view.m_entity is not { } entity)
        {
            return;
        }

        switch (currentState)
        {
            case E_ULayerSubState.WanderMoving:
                state.speed = speed / entity.m_entityBaseWalkSpeed;
                break;
            case E_ULayerSubState.SingleMoving or E_ULayerSubState.BattleMoving:
                state.speed = speed / entity.m_entityBaseRunSpeed;
                break;
        }
    }

    /// <summary>A clip name that replaces idle from now on, without stand-by variations.</summary>
    public void SetIdleAnimation(string name)
    {
        _view.KeepStartIdleNotStand = true;
        DefualtIdle = name;
        RefreshCurStateAnim();
        if (currentState is E_ULayerSubState.Idle or E_ULayerSubState.BattleIdle && Stage_Idle is { } idle)
        {
            _StateMachine.ForceSetState(idle);
        }
    }

    public bool CheckIsNeedDelayPlayStandAnim(E_ULayerSubState subState)
    {
        if (subState != E_ULayerSubState.Idle || !curIsDefaultAnim || _view.KeepStartIdleNotStand || string.IsNullOrEmpty(_view.animCfg?.Stand))
        {
            return false;
        }

        int limit = CfgStandCount;
        return limit == -1 || standCount == 0 || standCount < limit;
    }

    /// <summary>True unless Idle.</summary>
    public static bool CheckNeedResetStandCount(E_ULayerSubState subState) => subState != E_ULayerSubState.Idle;

    /// <summary>The avatar's limit of stand-by variations (−1 none); 0 without an entity or row.</summary>
    public int CfgStandCount => Avatar?.StandCount ?? 0;

    public void DelayPlayStandAnim()
    {
        if (DelayInvoker.ContainInvoke(StandAnimDelayKey) || Avatar is null)
        {
            return;
        }

        DelayInvoker.DelayInvoke(StandAnimDelayKey, GetStandByRandomTime(), _ => PlayStandAnim());
    }

    /// <summary>One of the avatar's stand-by waits, in seconds; 0 without any.</summary>
    public float GetStandByRandomTime() =>
        Avatar?.StandRandTime is { Count: > 0 } waits ? waits[Random.Shared.Next(waits.Count)] / 1000f : 0f;

    public void PlayStandAnim()
    {
        if (currentState != E_ULayerSubState.Idle)
        {
            standCount = 0;
        }

        if (!CheckIsNeedDelayPlayStandAnim(currentState))
        {
            return;
        }

        if (Unit is not { } unit || Avatar is not { } avatar)
        {
            standCount = 0;
            return;
        }

        if (Random.Shared.NextSingle() * 10000f <= avatar.StandProbability)
        {
            standCount++;
            unit.SetStandByState();
        }
        else
        {
            RetryStandAnimNextStep();
        }
    }

    // This runs inside the delay service's walk, which also fires calls scheduled during it: a wait no longer than
    // the step would redraw in the same step until a draw succeeds, holding the frame. Such a try waits a step.
    private void RetryStandAnimNextStep()
    {
        if (DelayInvoker.ContainInvoke(StandAnimDelayKey) || Avatar is null)
        {
            return;
        }

        float wait = GetStandByRandomTime();
        if (wait > GameTime.FixedDeltaTime)
        {
            DelayInvoker.DelayInvoke(StandAnimDelayKey, wait, _ => PlayStandAnim());
            return;
        }

        string key = StandAnimDelayKey;
        DelayInvoker.DelayInvokerOnEndOfFixFrame(_ =>
        {
            if (key.Length > 0 && key == StandAnimDelayKey)
            {
                DelayPlayStandAnim();
            }
        });
    }

    private void HookIdle()
    {
        if (Stage_Idle is not { } idle)
        {
            return;
        }

        idle.IdleState -= OnIdleStateAction;
        idle.IdleState += OnIdleStateAction;
        _StateMachine.DefaultState = idle;
        _StateMachine.TrySetDefaultState();
        currentState = E_ULayerSubState.Idle;
    }

    private VitalState? StateAt(string name)
    {
        var state = _view.Transform.Find(StatesPath + name)?.SceneObject.GetComponent<VitalState>();
        if (state is not null)
        {
            state.Character = _owner;
            // A state is switched on only while it is the machine's current one; templates bring them switched on.
            state.Enabled = state == _StateMachine.CurrentState;
        }

        return state;
    }

    private static bool IsCommonSkill(E_ULayerSubState subState) => subState is E_ULayerSubState.Skill_Common1 or E_ULayerSubState.Skill_Common2;
}
