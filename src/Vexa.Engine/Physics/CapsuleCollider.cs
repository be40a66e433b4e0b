using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// An upright capsule (along the local y axis) of a height end to end and a radius, around a local centre; the
/// height follows the transform's y scale, the radius the larger of its x and z scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set { field = value; ShapeChanged(); } }

    public float Radius { get; set { field = value; ShapeChanged(); } } = 0.5f;

    public float Height { get; set { field = value; ShapeChanged(); } } = 2f;

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var capsule = (CapsuleCollider)copy;
        capsule.Center = Center;
        capsule.Radius = Radius;
        capsule.Height = Height;
    }

    /// <inheritdoc />
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var (a, b, radius) = WorldShape();
        if (!ShapeMath.RayCapsule(ray, a, b, radius, out float t) || t > maxDistance)
        {
            return false;
        }

        Vector3 point = ray.GetPoint(t);
        Vector3 axisPoint = ShapeMath.ClosestOnSegment(point, a, b);
        hit = new RaycastHit { Point = point, Normal = ShapeMath.DirectionOr(point - axisPoint, -ray.Direction), Distance = t, Collider = this };
        return true;
    }

    /// <inheritdoc />
    public override bool TryGetWorldBounds(out Bounds bounds)
    {
        var (a, b, radius) = WorldShape();
        bounds = new Bounds((a + b) * 0.5f, Vector3.Abs(b - a) * 0.5f + new Vector3(MathF.Abs(radius)));
        return true;
    }

    /// <inheritdoc />
    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (a, b, radius) = WorldShape();
        return ShapeMath.ClosestOnBall(point, ShapeMath.ClosestOnSegment(point, a, b), radius);
    }

    // The end points of the inner segment and the radius, in world space.
    private (Vector3 A, Vector3 B, float Radius) WorldShape()
    {
        Vector3 scale = Vector3.Abs(Transform.LossyScale);
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        float half = MathF.Max(0f, Height * scale.Y * 0.5f - radius);
        Vector3 center = Transform.TransformPoint(Center);
        Vector3 up = Transform.Up;
        return (center - up * half, center + up * half, radius);
    }
}
