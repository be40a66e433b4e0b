using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>What a vital state needs of the view that owns it.</summary>
public interface I_VVitalAnim
{
    AnimationPlayer? AnimationPlayer { get; }

    StateMachine<VitalState> StateMachine { get; }

    void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback);
}
