namespace Vexa.Engine;

/// <summary>
/// A virtual camera of the camera rig, of any kind: the brain of a real camera takes the pose of the enabled one of
/// the highest priority (ties go to the one enabled last).
/// </summary>
public abstract class RigVirtualCamera : Component
{
    private static int _activations;

    /// <summary>Among enabled cameras, the highest priority is live; ties go to the one enabled last.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>When this camera was last enabled, for ties of priority.</summary>
    internal int ActivationOrder { get; private set; }

    /// <summary>Whether the brain may pick this camera on its own; a rig of a free-look camera is driven by it instead.</summary>
    internal virtual bool IsPickable => true;

    /// <summary>The pose of this frame, noise included, its wobble advanced by the frame's time.</summary>
    internal abstract RigPose Evaluate(float deltaTime);

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((RigVirtualCamera)copy).Priority = Priority;
    }

    protected override void OnEnable()
    {
        ActivationOrder = ++_activations;
        RigBrain.NoteActivated(this);
    }

    protected override void OnDisable() => RigBrain.NoteDeactivated(this);
}
