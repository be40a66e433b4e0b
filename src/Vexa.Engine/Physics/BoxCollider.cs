/*
 * Answers ray, bounds and nearest-point queries for a box by working in its local space, where its
 * faces line up with the axes, and carrying the results back to the world. Raycast leaves the
 * search for the entry face to SlabTest and turns its parameter, axis and side into a world hit.
 * Each query reads the transform's matrix anew, while a changed centre or size goes through
 * ShapeChanged, so that the grid refiles the collider by its new bounds.
 */
using System.Numerics;

namespace Vexa.Engine;

/// <summary>A box in the object's local space, moved, turned and scaled with its transform.</summary>
[TemplateComponent]
public sealed class BoxCollider : Collider
{
    /// <summary>The box centre in local space.</summary>
    public Vector3 Center { get; set { field = value; ShapeChanged(); } }

    /// <summary>The box size in local space.</summary>
    public Vector3 Size { get; set { field = value; ShapeChanged(); } } = Vector3.One;

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var box = (BoxCollider)copy;
        box.Center = Center;
        box.Size = Size;
    }

    /// <inheritdoc />
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        Matrix4x4 toWorld = Transform.LocalToWorldMatrix;
        // A scale of zero on some axis leaves no inverse; such a box reports no hit.
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
        {
            return false;
        }

        Vector3 origin = Vector3.Transform(ray.Origin, toLocal);
        // Not normalised on purpose: t then means the same along the local and the world ray.
        Vector3 direction = Vector3.TransformNormal(ray.Direction, toLocal);
        Vector3 min = Center - Size * 0.5f;
        Vector3 max = Center + Size * 0.5f;
        if (!SlabTest(origin, direction, min, max, out float t, out int axis, out float side))
        {
            return false;
        }

        Vector3 point = Vector3.Transform(origin + direction * t, toWorld);
        // Measured in the world, since t equals the distance only for a ray direction of length
        // one.
        float distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance)
        {
            return false;
        }

        Vector3 localNormal = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * side;
        // The inverse transpose keeps the normal perpendicular to its face under uneven scale.
        Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit { Point = point, Normal = normal, Distance = distance, Collider = this };
        return true;
    }

    /// <inheritdoc />
    public override bool TryGetWorldBounds(out Bounds bounds)
    {
        // The turned box's half sizes along the world axes are the absolute matrix applied to its local half sizes.
        Matrix4x4 m = Transform.LocalToWorldMatrix;
        Vector3 half = Size * 0.5f;
        // A cube of size 2 turned 45 degrees about y gets 0.707 + 0.707 = 1.414 along x.
        var extents = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        bounds = new Bounds(Vector3.Transform(Center, m), extents);
        return true;
    }

    /// <inheritdoc />
    public override Vector3 ClosestPoint(Vector3 point)
    {
        Matrix4x4 toWorld = Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
        {
            return Transform.TransformPoint(Center);
        }

        Vector3 local = Vector3.Transform(point, toLocal);
        Vector3 clamped = Vector3.Clamp(local, Center - Size * 0.5f, Center + Size * 0.5f);
        // A point inside comes back exactly as given, without rounding from the two transforms.
        return clamped == local ? point : Vector3.Transform(clamped, toWorld);
    }

    // Entry parameter of the ray into the box; a ray starting inside hits where it starts.
    private static bool SlabTest(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float entry, out int entryAxis, out float entrySide)
    {
        // Starting at zero ignores faces behind the origin; a start inside keeps these defaults,
        // the local +y normal.
        entry = 0f;
        entryAxis = 1;
        entrySide = 1f;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            // A ray parallel to this pair of faces can't be divided by d; it misses unless it
            // starts between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }
                continue;
            }
            // With faces at -0.5 and 0.5, o = 2 and d = -1 give 2.5 and 1.5; swapped, the ray
            // enters at 1.5 through the + face.
            float near = (min[axis] - o) / d, far = (max[axis] - o) / d;
            float side = -1f;
            if (near > far)
            {
                (near, far) = (far, near);
                side = 1f;
            }
            if (near > entry)
            {
                entry = near;
                entryAxis = axis;
                entrySide = side;
            }
            exit = MathF.Min(exit, far);
            // The ray leaves one pair of faces before entering another, or the box lies behind it
            // (negative exit).
            if (entry > exit)
            {
                return false;
            }
        }
        return true;
    }
}
