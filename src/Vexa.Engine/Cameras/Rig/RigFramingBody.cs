using System.Numerics;

namespace Vexa.Engine;

/// <summary>The framing body of a virtual camera: it stands <see cref="CameraDistance"/> behind its follow target, kept between the minimum and maximum distance.</summary>
[TemplateComponent]
public sealed class RigFramingBody : Component
{
    private float _cameraDistance = 10f;

    public float MinimumDistance { get; set; } = 1f;

    public float MaximumDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The distance behind the target, clamped to the minimum and maximum when read.</summary>
    public float CameraDistance
    {
        get => Math.Clamp(_cameraDistance, MinimumDistance, MathF.Max(MinimumDistance, MaximumDistance));
        set => _cameraDistance = value;
    }

    /// <summary>Added to the target's position before framing it.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var body = (RigFramingBody)copy;
        body.MinimumDistance = MinimumDistance;
        body.MaximumDistance = MaximumDistance;
        body._cameraDistance = _cameraDistance;
        body.TrackedObjectOffset = TrackedObjectOffset;
    }
}
