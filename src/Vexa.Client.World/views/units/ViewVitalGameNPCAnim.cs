/*
 * Adds animation to the NPC view by owning one VitalAnimator, created with the view, and
 * forwarding state queries, clip requests and the lifecycle to it.
 */
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>An NPC's view with its animation state machine; it may be given an idle clip of its own.</summary>
[TemplateComponent]
public class ViewVitalGameNPCAnim : ViewVitalGameNPCNormal, I_VVitalAnim
{
    public ViewVitalGameNPCAnim() => VitalAnim = new VitalAnimator(this, this, VitalAnimKind.GameNpc);

    public VitalAnimator VitalAnim { get; }

    public E_ULayerSubState CurrentState => VitalAnim.currentState;

    public StateMachine<VitalState> StateMachine => VitalAnim._StateMachine;

    AnimationPlayer? I_VVitalAnim.AnimationPlayer => AnimationPlayer;

    public override void Create(EntityObject entity)
    {
        // The animator's states are bound before the base creates the view, and creation is
        // finished after it; the base returns early for an entity that is no game NPC, yet both
        // animator calls still run.
        VitalAnim.BindStates();
        base.Create(entity);
        VitalAnim.FinishCreate();
    }

    public override void Release()
    {
        VitalAnim.Release();
        base.Release();
    }

    public override void OnEventListener()
    {
        base.OnEventListener();
        VitalAnim.Bind();
    }

    public override void OffEventListener()
    {
        base.OffEventListener();
        VitalAnim.Unbind();
    }

    public void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback) => VitalAnim.PlayAnim(subState, request, endCallback);
}
