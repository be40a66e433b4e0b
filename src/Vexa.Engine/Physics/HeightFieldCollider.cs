using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Ground given as heights on a square lattice from the object's position along +x and +z (two triangles per
/// lattice cell); unscaled and unturned. Without heights it is the flat plane through the object's position.
/// </summary>
public sealed class HeightFieldCollider : Collider
{
    private float[] _heights = [];

    /// <summary>Lattice points along x.</summary>
    public int Width { get; private set; }

    /// <summary>Lattice points along z.</summary>
    public int Depth { get; private set; }

    /// <summary>Distance between lattice points in metres.</summary>
    public float Spacing { get; private set; } = 1f;

    /// <summary>Whether this is the unbounded flat plane (no heights given).</summary>
    public bool IsPlane => _heights.Length == 0;

    /// <summary>Sets the heights, row by row along +x, rows along +z; at least two points each way.</summary>
    public void SetHeights(int width, int depth, float spacing, float[] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 2);
        ArgumentOutOfRangeException.ThrowIfNotEqual(heights.Length, width * depth);
        if (!(spacing > 0f) || !float.IsFinite(spacing))
        {
            throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "The spacing is positive and finite.");
        }

        (Width, Depth, Spacing, _heights) = (width, depth, spacing, (float[])heights.Clone());
        ShapeChanged();
    }

    /// <summary>The ground height under a world point; false outside the field.</summary>
    public bool TryGetHeight(Vector3 point, out float height)
    {
        Vector3 origin = Transform.Position;
        if (IsPlane)
        {
            height = origin.Y;
            return true;
        }

        float fx = (point.X - origin.X) / Spacing, fz = (point.Z - origin.Z) / Spacing;
        height = 0f;
        if (fx < 0f || fz < 0f || fx > Width - 1 || fz > Depth - 1)
        {
            return false;
        }

        int x = Math.Min((int)fx, Width - 2), z = Math.Min((int)fz, Depth - 2);
        float u = fx - x, v = fz - z;
        float h00 = At(x, z), h10 = At(x + 1, z), h01 = At(x, z + 1), h11 = At(x + 1, z + 1);

        // The cell splits along its diagonal from (x, z) to (x + 1, z + 1).
        height = origin.Y + (u >= v ? h00 + u * (h10 - h00) + v * (h11 - h10) : h00 + v * (h01 - h00) + u * (h11 - h01));
        return true;
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var field = (HeightFieldCollider)copy;
        (field.Width, field.Depth, field.Spacing, field._heights) = (Width, Depth, Spacing, _heights);
        field.ShapeChanged();
    }

    /// <inheritdoc />
    public override bool TryGetWorldBounds(out Bounds bounds)
    {
        bounds = default;
        if (IsPlane)
        {
            return false;
        }

        float low = float.PositiveInfinity, high = float.NegativeInfinity;
        foreach (float h in _heights)
        {
            (low, high) = (MathF.Min(low, h), MathF.Max(high, h));
        }

        Vector3 origin = Transform.Position;
        var min = origin + new Vector3(0f, low, 0f);
        var max = origin + new Vector3((Width - 1) * Spacing, high, (Depth - 1) * Spacing);
        bounds = new Bounds((min + max) * 0.5f, (max - min) * 0.5f);
        return true;
    }

    /// <inheritdoc />
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        return IsPlane ? RaycastPlane(ray, maxDistance, out hit) : RaycastField(ray, maxDistance, out hit);
    }

    /// <summary>The ground point straight below or above <paramref name="point"/>, its x and z kept inside the field.</summary>
    public override Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 origin = Transform.Position;
        Vector3 inside = IsPlane
            ? point
            : new Vector3(Math.Clamp(point.X, origin.X, origin.X + (Width - 1) * Spacing), point.Y, Math.Clamp(point.Z, origin.Z, origin.Z + (Depth - 1) * Spacing));
        TryGetHeight(inside, out float height);
        return inside with { Y = height };
    }

    private float At(int x, int z) => _heights[z * Width + x];

    private bool RaycastPlane(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float height = Transform.Position.Y;
        float dy = ray.Direction.Y;
        if (MathF.Abs(dy) < 1e-9f)
        {
            return false;
        }

        float t = (height - ray.Origin.Y) / dy;
        if (t < 0f || t > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit { Point = ray.GetPoint(t), Normal = Vector3.UnitY, Distance = t, Collider = this };
        return true;
    }

    // Steps along the ray a quarter lattice cell at a time and refines the first crossing by halving.
    private bool RaycastField(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float span = (Width + Depth) * Spacing + MathF.Abs(ray.Origin.Y - Transform.Position.Y) * 2f + Spacing;
        float end = MathF.Min(maxDistance, Vector3.Distance(ray.Origin, ClosestPoint(ray.Origin)) + span);
        float step = Spacing * 0.25f;
        float previous = 0f;
        bool wasAbove = Above(ray.GetPoint(0f), out bool inside) || !inside;
        for (float t = step; t <= end + step; t += step)
        {
            float at = MathF.Min(t, end);
            bool above = Above(ray.GetPoint(at), out inside) || !inside;
            if (wasAbove && !above)
            {
                float low = previous, high = at;
                for (int i = 0; i < 24; i++)
                {
                    float mid = (low + high) * 0.5f;
                    if (Above(ray.GetPoint(mid), out bool midInside) || !midInside)
                    {
                        low = mid;
                    }
                    else
                    {
                        high = mid;
                    }
                }

                Vector3 point = ray.GetPoint(high);
                TryGetHeight(point, out float height);
                hit = new RaycastHit { Point = point with { Y = height }, Normal = NormalAt(point), Distance = high, Collider = this };
                return true;
            }

            wasAbove = above;
            previous = at;
            if (at >= end)
            {
                break;
            }
        }

        return false;
    }

    private bool Above(Vector3 point, out bool inside)
    {
        inside = TryGetHeight(point, out float height);
        return inside && point.Y > height;
    }

    private Vector3 NormalAt(Vector3 point)
    {
        float e = Spacing * 0.5f;
        TryGetHeight(point + new Vector3(e, 0f, 0f), out float hx1);
        TryGetHeight(point - new Vector3(e, 0f, 0f), out float hx0);
        TryGetHeight(point + new Vector3(0f, 0f, e), out float hz1);
        TryGetHeight(point - new Vector3(0f, 0f, e), out float hz0);
        return Vector3.Normalize(new Vector3(hx0 - hx1, 2f * e, hz0 - hz1));
    }
}
