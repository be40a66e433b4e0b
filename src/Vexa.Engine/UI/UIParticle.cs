using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The settings of a particle effect shown inside the UI: a uniform and a 3D scale, whether particles move with the
/// element or stay where they were emitted, and automatic scaling, which reports the scale of the element's parents
/// whenever it changes so that the owner can undo it. The particles themselves are not drawn by the desktop build.
/// </summary>
[TemplateComponent]
public sealed class UIParticle : Component
{
    public enum PositionMode
    {
        Absolute = 0,
        Relative = 1,
    }

    private Vector3? _reported;

    public float Scale { get; set; } = 1f;

    public Vector3 Scale3D { get; set; } = Vector3.One;

    public PositionMode positionMode { get; set; }

    public bool AutoScaling { get; set; }

    /// <summary>Raised with the parents' scale when automatic scaling is on and that scale changed.</summary>
    public UIEvent<Vector3> OnUpdateScale { get; } = new();

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var particle = (UIParticle)copy;
        particle.Scale = Scale;
        particle.Scale3D = Scale3D;
        particle.positionMode = positionMode;
        particle.AutoScaling = AutoScaling;
    }

    protected override void OnLateUpdate()
    {
        if (!AutoScaling)
        {
            _reported = null;
            return;
        }
        Vector3 scale = Transform.Parent?.LossyScale ?? Vector3.One;
        if (_reported != scale)
        {
            _reported = scale;
            OnUpdateScale.Invoke(scale);
        }
    }
}
