/*
 * Drives a hero's double by event rather than by polling. Create finds the clone's animation
 * nodes, builds the delay keys, subscribes to the hero's events and then loads the model. Position
 * and angle events go through DelayInvoker straight to the transform, while state changes go to
 * Replay, which picks a node, gives it the hero's clip and hands it to EnterNewState for the state
 * machine. Release undoes the subscriptions and cancels by the same keys, so it relies on what
 * Create stored. Subclasses supply the delay, the tags and the visibility rule.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// A second copy of a hero's model that replays the hero's animation states, facing and positions after
/// <see cref="DelayTime"/>, each event through its own delayed call. Releasing it cancels every replay still waiting.
/// </summary>
public abstract class ShadowClone : ViewModel, I_VVitalAnim
{
    /// <summary>
    /// Shared by all clones, but Key clears it before use and copies the text out, so nothing
    /// carries over between calls. Calls to Key must not overlap.
    /// </summary>
    private static readonly StringBuilder sb = new();

    public float DelayTime;
    public ViewVitalAnim? vva;
    public EntityObject? m_entity;
    public EntityShowHidenTag ShowHidenTag;
    /// <summary>
    /// The sub-state EnterNewState passes on to choose the default fade time. Replay does not
    /// update it: within this class it changes only in Create and through CurrentState.
    /// </summary>
    public E_ULayerSubState currentState = E_ULayerSubState.Idle;
    public VitalState? Stage_Idle;
    /// <summary>
    /// Holds at most two nodes, fewer when the model's hierarchy lacks one. With two, a new clip
    /// can go on one node while the other is still playing.
    /// </summary>
    public readonly List<VitalState> CommonVitalStates = [];
    public string modelPath = string.Empty;
    public string pathKey = string.Empty;
    public string angelKey = string.Empty;
    public string animKey = string.Empty;

    private readonly StateMachine<VitalState> _StateMachine = new();

    public abstract string TagFlag { get; }

    /// <summary>The shown entity as a hero, or null: only a hero is replayed.</summary>
    public HeroEntityBase? M_EntityBase => m_entity as HeroEntityBase;

    public override string ModelPath => modelPath;

    public StateMachine<VitalState> StateMachine => _StateMachine;

    public E_ULayerSubState CurrentState
    {
        get => currentState;
        set => currentState = value;
    }

    AnimationPlayer? I_VVitalAnim.AnimationPlayer => AnimationPlayer;

    /// <summary>Replay delay in fixed steps.</summary>
    protected abstract int DelaySteps { get; }

    /// <summary>
    /// Starting value of ShowHidenTag. VexaShadowMirror sets and clears bits in it on later
    /// broadcasts, whereas VexaShadowFollow decides from its own flag and count.
    /// </summary>
    protected abstract EntityShowHidenTag InitialTag { get; }

    /// <summary>
    /// Compared for equality in onCheckHasControllerShow, so a question that combines this tag with
    /// another one is answered false.
    /// </summary>
    protected abstract EntityShowHidenTag OwnTag { get; }

    /// <summary>
    /// Does nothing and never calls endCallback: the clone's animation comes from Replay, not from
    /// direct requests.
    /// </summary>
    public void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback) { }

    public override void Create(EntityObject entity, string modelPath)
    {
        base.Create(entity, modelPath);
        m_entity = entity;
        m_ModelOffset = Transform.Find(ViewAOI.ModelOffsetName);
        Stage_Idle = StateAt("Idle");
        CommonVitalStates.Clear();
        foreach (var name in (ReadOnlySpan<string>)["Common_1", "Common_2"])
        {
            if (StateAt(name) is { } common)
            {
                CommonVitalStates.Add(common);
            }
        }

        this.modelPath = modelPath;
        ShowHidenTag = InitialTag;
        DelayTime = GameTime.FixedDeltaTime * DelaySteps;
        string hero = M_EntityBase is { } h ? h.EntityId.ToString(CultureInfo.InvariantCulture) : string.Empty;
        // The hash code keeps two clones of one hero apart, so releasing one does not cancel the
        // other's calls by a shared name. For hash 123 and hero 45 a following clone gets
        // "[VexaShadowFollow]_Path_123_45".
        pathKey = Key("{0}_Path_{1}_") + hero;
        angelKey = Key("{0}_angle_{1}_") + hero;
        animKey = Key("{0}_Anim_{1}_") + hero;
        if (M_EntityBase is { } unit)
        {
            // Searches from the clone's parent, so the clone must already hang in the hero's
            // container when Create runs. If nothing is found, positions are still followed, but
            // turns and state changes are not.
            vva = Transform.Parent?.SceneObject.GetComponentInChildren<ViewVitalAnim>(includeInactive: true);
            if (vva is not null)
            {
                vva.OnAngelChange += OnAngelChange;
                vva.VitalAnim.OnStateChange += OnStateChange;
            }

            unit.OnPosChange += OnPosChange;
            unit.ControlShowHide += OnControlShadowShowHide;
            unit.CheckHasControllerShow += onCheckHasControllerShow;
            // Copies the hero's present pose at once, since the events report only later changes;
            // without this the clone would stay at its old place until the hero moved.
            Transform.Position = unit.Position();
            if (vva is not null)
            {
                Transform.Rotation = vva.Transform.Rotation;
            }

            OnHeroBound();
        }

        // Must follow the lookup of vva: a recorded model is taken over immediately, and
        // OnModelLoaded then reads the hero's state through vva.
        LoadModel();
        if (Stage_Idle is not null)
        {
            _StateMachine.DefaultState = Stage_Idle;
        }

        currentState = E_ULayerSubState.Idle;
    }

    public override void Release()
    {
        base.Release();
        if (vva is not null)
        {
            // Unsubscribing needs vva and the hero, so it comes before m_entity is cleared and
            // before OnReleased, where VexaShadowMirror drops vva.
            vva.OnAngelChange -= OnAngelChange;
            vva.VitalAnim.OnStateChange -= OnStateChange;
        }

        if (M_EntityBase is { } unit)
        {
            unit.OnPosChange -= OnPosChange;
            unit.ControlShowHide -= OnControlShadowShowHide;
            unit.CheckHasControllerShow -= onCheckHasControllerShow;
        }

        CommonVitalStates.Clear();
        m_entity = null;
        OnReleased();
        // Cancelled only after the events are detached, so no handler can queue another replay
        // under these keys afterwards.
        DelayInvoker.CancelInvoke(pathKey);
        DelayInvoker.CancelInvoke(angelKey);
        DelayInvoker.CancelInvoke(animKey);
    }

    /// <summary>A clone destroyed with its hero's container while still bound is released with it.</summary>
    protected override void OnDestroy()
    {
        // Release clears m_entity, so a clone that was already released, or never bound, is not
        // released here again.
        if (!IsRelease && m_entity is not null)
        {
            Release();
        }
    }

    /// <summary>The show/hide broadcast of the entity.</summary>
    public abstract void OnControlShadowShowHide(EntityShowHidenTag tag, bool show);

    /// <summary>Answers whether this clone is the one of the asked kind.</summary>
    public bool onCheckHasControllerShow(EntityShowHidenTag tag) => tag == OwnTag;

    protected virtual void OnHeroBound() { }

    /// <summary>
    /// Runs in Release after the events are detached; m_entity is already null by then, but the
    /// delayed calls are not yet cancelled.
    /// </summary>
    protected virtual void OnReleased() { }

    private void OnAngelChange(Vector3 euler) => DelayInvoker.DelayInvoke(angelKey, DelayTime, _ => Transform.EulerAngles = euler);

    private void OnPosChange(Vector3 position) => DelayInvoker.DelayInvoke(pathKey, DelayTime, _ => Transform.Position = position);

    private void OnStateChange(VitalState state) => DelayInvoker.DelayInvoke(animKey, DelayTime, _ => Replay(state));

    /// <summary>Replays a state of the hero on the clone's own nodes; the kinds it does not know are ignored.</summary>
    private void Replay(VitalState heroState)
    {
        // The delayed call holds the hero's state object itself, so kind, clip, speed and fade are
        // read when the delay ends, not when the event came.
        var subState = heroState.AnimState;
        var clip = heroState.Clip;
        switch (subState)
        {
            case E_ULayerSubState.Idle when Stage_Idle is { } idle:
                idle.AnimState = subState;
                // When the hero's state has no clip, idle is still entered with the clip it had
                // before, unlike the other kinds, which are dropped in that case.
                if (RefreshStateAnim(idle, clip))
                {
                    idle.isNeedPlayFromStart = false;
                }

                idle.FadeTimeMilSeconds = heroState.FadeTimeMilSeconds;
                EnterNewState(idle);
                break;
            case E_ULayerSubState.BattleIdle or E_ULayerSubState.WeaponRetractionIdle or E_ULayerSubState.Hurt or E_ULayerSubState.WanderMoving
                or E_ULayerSubState.SingleMoving or E_ULayerSubState.BattleMoving or E_ULayerSubState.WeaponRetractionMoving or E_ULayerSubState.Deading:
                ReplayOnFreeState(heroState, startAtHeroTime: false, copyFromStart: false);
                break;
            case E_ULayerSubState.InterAction1 or E_ULayerSubState.InterAction2:
                ReplayOnFreeState(heroState, startAtHeroTime: true, copyFromStart: false);
                break;
            case E_ULayerSubState.Skill_Common1 or E_ULayerSubState.Skill_Common2:
                ReplayOnFreeState(heroState, startAtHeroTime: true, copyFromStart: true);
                break;
        }
    }

    private void ReplayOnFreeState(VitalState heroState, bool startAtHeroTime, bool copyFromStart)
    {
        // The node is chosen by the kind's name: "BattleIdle" contains "idle" and lands on
        // Stage_Idle, while "Hurt" takes the first common node that is not enabled.
        var state = GetFreeVitalState(heroState.AnimState.ToString());
        if (state is not null)
        {
            state.AnimState = heroState.AnimState;
        }

        // Also covers a missing node: RefreshStateAnim logs and returns false for null, which is
        // why state can be used without a check below.
        if (!RefreshStateAnim(state, heroState.Clip))
        {
            return;
        }

        if (startAtHeroTime)
        {
            state!.SetCurNormalizedStartTime(heroState.NormalizedStartTime);
        }

        state!.speed = heroState.speed;
        // For kinds that do not copy the flag it is cleared, so a value left from an earlier skill
        // on this reused node cannot force a restart.
        state.isNeedPlayFromStart = copyFromStart && heroState.isNeedPlayFromStart;
        state.FadeTimeMilSeconds = heroState.FadeTimeMilSeconds;
        EnterNewState(state);
    }

    /// <summary>The idle node for a name that marks an idle, else the first common node not playing; none when both play.</summary>
    public VitalState? GetFreeVitalState(string? name)
    {
        if (!string.IsNullOrWhiteSpace(name) && name.Contains("idle", StringComparison.OrdinalIgnoreCase))
        {
            return Stage_Idle;
        }

        return CommonVitalStates.Find(state => !state.Enabled);
    }

    public bool RefreshStateAnim(VitalState? state, AnimationClip? clip)
    {
        if (state is null)
        {
            Debuger.LogWarning(TagFlag + " RefreshStateAnim state=null");
            return false;
        }

        if (M_EntityBase is null)
        {
            Debuger.LogWarning(TagFlag + " RefreshStateAnim state=" + state.SceneObject.Name + "  M_EntityBase=null");
            return false;
        }

        if (clip is null)
        {
            Debuger.LogWarning(TagFlag + " RefreshStateAnim state " + state.SceneObject.Name + ",animationClip=null");
            return false;
        }

        state.SetClip(clip, 0f);
        return true;
    }

    public void EnterNewState(VitalState state)
    {
        // Detects a repeated skill: once both common nodes hold the same clip and the player
        // already knows this node's key, the entry is forced instead of tried. The count check
        // also guards the two indexes, as a model may have fewer common nodes.
        if (_StateMachine.CurrentState is { Clip: not null } && state.AnimState is E_ULayerSubState.Skill_Common1 or E_ULayerSubState.Skill_Common2
            && CommonVitalStates.Count == 2 && CommonVitalStates[0].Clip == CommonVitalStates[1].Clip
            && state.Key is { } key && AnimationPlayer?.GetState(key) is not null)
        {
            state.isNeedPlayFromStart = true;
        }

        state.SetStateDefaultFadeTime(currentState);
        if (state.isNeedPlayFromStart)
        {
            _StateMachine.ForceSetState(state);
        }
        else
        {
            _StateMachine.TrySetState(state);
        }
    }

    private void LoadModel()
    {
        if (M_EntityBase is null)
        {
            return;
        }

        // Turns the asset path into the record key, for example "Assets/Res/hero/a.template" into
        // "hero/a".
        string tag = modelPath.Replace("Assets/Res/", string.Empty, StringComparison.Ordinal).Replace(".template", string.Empty, StringComparison.Ordinal);
        M_ModelOffLineData?.SceneObject.SetActive(false);
        if (ModelRecord.TryGetValue(tag, out var recorded))
        {
            if (!recorded.IsDestroyed)
            {
                recorded.SetActive(true);
                TakeModel(recorded, tag);
                OnModelLoaded(true);
                return;
            }

            // The recorded model has been destroyed, so its entry is dropped and a new one is
            // created below.
            ModelRecord.Remove(tag);
        }

        CreateModelAsync(tag, model =>
        {
            if (model is not null)
            {
                TakeModel(model, tag);
            }

            OnModelLoaded(model is not null);
        });
    }

    private void TakeModel(SceneObject? model, string tag)
    {
        if (model is null)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} LoadModelCallBack() tag={1},gob={2},err!!!", TagFlag, tag, model));
            return;
        }

        model.Transform.LocalRotation = Quaternion.Identity;
        RefreshModelAnimator(model);
        RefreshModelOfflineData(model);
        ModelRecord[tag] = model;
        SelfParticleSystem = model.GetComponent<ParticleSystem>();
        model.SetActive(true);
    }

    private void OnModelLoaded(bool loaded)
    {
        if (loaded)
        {
            // The hero may have changed state before the model was ready. Sending its next state
            // through the usual handler brings the clone in line, with the usual delay, without
            // waiting for another change.
            if (vva?.VitalAnim.NextVitalState is { } next)
            {
                OnStateChange(next);
            }

            return;
        }

        Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} Create() entityid={1},entitytype={2},ModelPath={3},模型加载失败 err!!!",
            TagFlag, (m_entity as AOIEntityObject)?.EntityId, (m_entity as AOIEntityObject)?.EntityType, modelPath));
    }

    private VitalState? StateAt(string name)
    {
        var state = Transform.Find(VitalAnimator.StatesPath + name)?.SceneObject.GetComponent<VitalState>();
        if (state is not null)
        {
            state.Character = this;
            // Only the node the state machine is playing stays enabled; GetFreeVitalState treats a
            // disabled common node as free.
            state.Enabled = state == _StateMachine.CurrentState;
        }

        return state;
    }

    private string Key(string format)
    {
        sb.Clear();
        sb.AppendFormat(CultureInfo.InvariantCulture, format, TagFlag, GetHashCode());
        return sb.ToString();
    }
}
