using System.Numerics;

namespace Vexa.Engine;

/// <summary>Ray and closest-point formulas of the round shapes and the box slab step, in world space.</summary>
internal static class ShapeMath
{
    /// <summary>The first distance along the ray at which it meets the ball; a ray starting inside meets it at 0.</summary>
    public static bool RaySphere(Ray ray, Vector3 center, float radius, out float t)
    {
        t = 0f;
        Vector3 offset = ray.Origin - center;
        float c = offset.LengthSquared() - radius * radius;
        if (c <= 0f)
        {
            return true;
        }

        float b = Vector3.Dot(offset, ray.Direction);
        float discriminant = b * b - c;
        if (b > 0f || discriminant < 0f)
        {
            return false;
        }

        t = -b - MathF.Sqrt(discriminant);
        return true;
    }

    /// <summary>The first distance along the ray at which it meets the capsule around segment a–b.</summary>
    public static bool RayCapsule(Ray ray, Vector3 a, Vector3 b, float radius, out float t)
    {
        t = 0f;
        if (Vector3.DistanceSquared(ClosestOnSegment(ray.Origin, a, b), ray.Origin) <= radius * radius)
        {
            return true;
        }

        float best = float.PositiveInfinity;
        Vector3 axis = b - a;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            // The side: the ray against the infinite cylinder, kept where it lies between the end caps.
            Vector3 u = axis / length;
            Vector3 o = ray.Origin - a;
            Vector3 d = ray.Direction - u * Vector3.Dot(ray.Direction, u);
            Vector3 w = o - u * Vector3.Dot(o, u);
            float qa = d.LengthSquared(), qb = 2f * Vector3.Dot(d, w), qc = w.LengthSquared() - radius * radius;
            float disc = qb * qb - 4f * qa * qc;
            if (qa > 1e-12f && disc >= 0f)
            {
                float side = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                float along = Vector3.Dot(o + ray.Direction * side, u);
                if (side >= 0f && along >= 0f && along <= length)
                {
                    best = side;
                }
            }
        }

        if (RaySphere(ray, a, radius, out float ta))
        {
            best = MathF.Min(best, ta);
        }

        if (RaySphere(ray, b, radius, out float tb))
        {
            best = MathF.Min(best, tb);
        }

        t = best;
        return float.IsFinite(best);
    }

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return a;
        }

        return a + ab * Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
    }

    /// <summary>The point of a ball nearest to <paramref name="point"/>: the point itself when it lies inside.</summary>
    public static Vector3 ClosestOnBall(Vector3 point, Vector3 center, float radius)
    {
        Vector3 offset = point - center;
        float distance = offset.Length();
        return distance <= radius ? point : center + offset * (radius / distance);
    }

    public static Vector3 DirectionOr(Vector3 vector, Vector3 fallback)
    {
        float length = vector.Length();
        return length > 1e-6f ? vector / length : fallback;
    }

    /// <summary>
    /// Narrows the part of a line (from <paramref name="enter"/> to <paramref name="exit"/>, in steps of
    /// <paramref name="direction"/>) to where it lies between two parallel planes along one axis; whether any is left.
    /// </summary>
    public static bool Slab(float origin, float direction, float low, float high, ref float enter, ref float exit)
    {
        if (direction == 0f)
        {
            return origin >= low && origin <= high;
        }

        float near = (low - origin) / direction, far = (high - origin) / direction;
        if (near > far)
        {
            (near, far) = (far, near);
        }

        enter = MathF.Max(enter, near);
        exit = MathF.Min(exit, far);
        return enter <= exit;
    }
}
