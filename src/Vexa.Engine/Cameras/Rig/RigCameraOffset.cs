using System.Numerics;

namespace Vexa.Engine;

/// <summary>Moves a virtual camera's pose by <see cref="Offset"/> in the camera's own axes (z forward).</summary>
[TemplateComponent]
public sealed class RigCameraOffset : Component
{
    public Vector3 Offset { get; set; }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((RigCameraOffset)copy).Offset = Offset;
    }
}
