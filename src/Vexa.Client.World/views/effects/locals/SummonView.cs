/*
 * Shows a client summon by wiring its entity's animation events to a small state machine and its
 * position to a follow node. Create binds the state nodes and takes the follow settings from the
 * entity; the listener methods attach and detach the entity's events and the fixed-step callback.
 * Clips arrive asynchronously, so their callbacks check that an entity is still held before
 * touching a state.
 */
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// The view of a client summon: it plays the summon's idle clip and the clips logic asks for, and each fixed step
/// stands at its follow node unless it hangs under it.
/// </summary>
[TemplateComponent]
public sealed class SummonView : ViewLocalStatic, I_VVitalAnim
{
    public readonly LocalVitalStates States = new();
    public bool FollowNodeIsParent;
    public Transform? FollowNode;

    private VexaBaseDelegate? _fixedStep;

    public StateMachine<VitalState> StateMachine => States._StateMachine;

    AnimationPlayer? I_VVitalAnim.AnimationPlayer => AnimationPlayer;

    /// <summary>
    /// Ignores the request and never invokes endCallback; clips reach this view through the
    /// entity's events.
    /// </summary>
    public void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback) { }

    public override void Create(EntityObject entity)
    {
        States.Bind(Transform, this);
        base.Create(entity);
        if (m_entity is LocalSummonEntity summon)
        {
            // Copied once here, so a later change of the entity's follow node does not reach this
            // view.
            FollowNode = summon.FollowNode;
            FollowNodeIsParent = summon.FollowNodeIsParent;
        }
    }

    public override void Release()
    {
        States.Clear();
        FollowNode = null;
        FollowNodeIsParent = false;
        base.Release();
    }

    public override void OnEventListener()
    {
        base.OnEventListener();
        if (m_entity is { } entity)
        {
            entity.PlayAnimationAction += PlayIAnimImmediateAsync;
            entity.SetIdleAnimation += SetIdleAnimationAsync;
        }

        // One delegate instance is kept so that removal passes the same object that was added.
        _fixedStep ??= OnEnterFrame;
        MonoHelper.AddFixedUpdateListener(_fixedStep, E_ModuleType.CommonBusiness, E_Priority.Middle);
    }

    public override void OffEventListener()
    {
        base.OffEventListener();
        if (m_entity is { } entity)
        {
            entity.PlayAnimationAction -= PlayIAnimImmediateAsync;
            entity.SetIdleAnimation -= SetIdleAnimationAsync;
        }

        if (_fixedStep is not null)
        {
            MonoHelper.RemoveFixedUpdateListener(_fixedStep, E_ModuleType.CommonBusiness, E_Priority.Middle);
        }
    }

    public void OnEnterFrame()
    {
        // With a missing or destroyed node the view stays where it last stood.
        if (!FollowNodeIsParent && FollowNode is { SceneObject.IsDestroyed: false } node)
        {
            SetPosition(node.Position);
        }
    }

    /// <summary>
    /// Returns null when no state has the name and both common states are playing.
    /// </summary>
    public Component? PlayIAnimImmediateAsync(AnimParam request, string stateName) =>
        States.PlayIAnimImmediateAsync(request, stateName, m_entity?.avatarDataCell, m_entity?.modelDataCell is not null, () => m_entity is not null,
            E_ULayerSubState.Performance);

    public void SetIdleAnimationAsync(string name)
    {
        // Idle is entered before the load, so it shows its present clip until the new one arrives.
        States.ForceIdle();
        LocalVitalStates.LoadIdleClip(LocalVitalStates.IdleClipPath(m_entity?.avatarDataCell, name), clip =>
        {
            if (clip is not null && m_entity is not null)
            {
                States.Stage_Idle?.SetClip(clip, 0f);
            }
        });
    }
}
