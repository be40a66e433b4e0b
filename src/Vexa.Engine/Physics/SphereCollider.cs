/*
 * Answers ray, closest-point and bounds queries for a ball by deriving its world centre and radius
 * from the transform on each call, then leaving the geometry to ShapeMath.
 */
using System.Numerics;

namespace Vexa.Engine;

/// <summary>A sphere around a local centre; its radius grows with the largest scale of its transform.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set { field = value; ShapeChanged(); } }

    public float Radius { get; set { field = value; ShapeChanged(); } } = 0.5f;

    /// <summary>The centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The radius in world space.</summary>
    public float WorldRadius
    {
        get
        {
            // Abs lets a mirrored axis count by its size: Radius 0.5 under scale (1, -3, 2) gives
            // 1.5.
            Vector3 scale = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var sphere = (SphereCollider)copy;
        // Assigning through the setters also runs ShapeChanged on the copy.
        sphere.Center = Center;
        sphere.Radius = Radius;
    }

    /// <inheritdoc />
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        Vector3 center = WorldCenter;
        if (!ShapeMath.RaySphere(ray, center, WorldRadius, out float t) || t > maxDistance)
        {
            return false;
        }

        Vector3 point = ray.GetPoint(t);
        // A ray starting inside has t = 0, so the hit point is its origin; within 1e-6 of the
        // centre no outward direction is usable, and the normal faces back along the ray.
        hit = new RaycastHit { Point = point, Normal = ShapeMath.DirectionOr(point - center, -ray.Direction), Distance = t, Collider = this };
        return true;
    }

    /// <inheritdoc />
    public override bool TryGetWorldBounds(out Bounds bounds)
    {
        // The scale is already absolute, so Abs matters only for a negative Radius.
        bounds = new Bounds(WorldCenter, new Vector3(MathF.Abs(WorldRadius)));
        return true;
    }

    /// <inheritdoc />
    public override Vector3 ClosestPoint(Vector3 point) => ShapeMath.ClosestOnBall(point, WorldCenter, WorldRadius);
}
