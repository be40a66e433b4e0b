using System.Numerics;

namespace Vexa.Client.Framework;

/// <summary>
/// Skill hit-area tests and curve geometry. Everything is pure: values in, values out.
/// The hit tests use the full 3-D difference, so height counts like horizontal distance.
/// </summary>
public static class MathUtilities
{
    private const float RadToDeg = 57.29578f;
    private const float NormalizeEpsilon = 0.00001f;

    /// <summary>The vector divided by its length, or zero when it is too short to have a direction.</summary>
    public static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    public static bool CircleAttack(Vector3 attackedPos, Vector3 skillPosition, float radius)
        => Vector3.Distance(attackedPos, skillPosition) < radius;

    public static bool CalIntersection(Vector3 aPos, float aRadius, Vector3 bPos, float bRadius)
        => bRadius > 0 && aRadius + bRadius > Vector3.Distance(aPos, bPos);

    /// <summary>Fan of the given radius; <paramref name="angle"/> is the half-opening in degrees.</summary>
    public static bool UmbrellaAttact(Vector3 mainPos, Vector3 dir, Vector3 attackedPos, float angle, float radius)
    {
        Vector3 v = attackedPos - mainPos;
        float distanceSquared = Vector3.Dot(v, v);
        return distanceSquared < radius * radius && AngleToAxis(dir, v) < angle;
    }

    public static bool RingFanAttact(Vector3 mainPos, Vector3 dir, Vector3 attackedPos, float angle, float maxRadius, float minRadius)
    {
        Vector3 v = attackedPos - mainPos;
        float distanceSquared = Vector3.Dot(v, v);
        return distanceSquared < maxRadius * maxRadius
            && AngleToAxis(dir, v) < angle
            && distanceSquared >= minRadius * minRadius;
    }

    /// <summary>Rectangle ahead of the attacker: its far and side edges count, its own line does not.</summary>
    public static bool RectangleAttack(Vector3 attackerPos, Vector3 dir, Vector3 rightDir, Vector3 attackedPos, float rectangleLength, float rectangleWidth)
    {
        Vector3 v = attackedPos - attackerPos;
        float along = Vector3.Dot(v, Normalized(dir));
        if (along <= 0 || along > rectangleLength)
        {
            return false;
        }
        return MathF.Abs(Vector3.Dot(v, Normalized(rightDir))) <= rectangleWidth * 0.5f;
    }

    // dir is used as given (callers pass a unit vector); the dot product is clamped because rounding can carry an
    // on-axis target just past 1, whose arc cosine would be NaN and miss.
    private static float AngleToAxis(Vector3 dir, Vector3 toTarget)
        => MathF.Acos(Math.Clamp(Vector3.Dot(dir, Normalized(toTarget)), -1f, 1f)) * RadToDeg;

    internal static Vector3 CalculateBezierPoint(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, float t)
    {
        float u = 1 - t;
        return u * u * startPoint + 2 * u * t * controlPoint + t * t * endPoint;
    }

    /// <summary>
    /// Points of a quadratic curve at even steps; an odd count is raised by one, and the end point
    /// is repeated as the last entry.
    /// </summary>
    public static Vector3[] SampleBezierCurve(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int extraPointCount)
    {
        int n = MakeEven(extraPointCount);
        var points = new Vector3[n + 3];
        for (int i = 0; i <= n + 1; i++)
        {
            points[i] = CalculateBezierPoint(startPoint, controlPoint, endPoint, i / (float)(n + 1));
        }
        points[n + 2] = endPoint;
        return points;
    }

    public static Vector3 CalculateBezier3Point(Vector3 startPoint, Vector3 controlPoint, Vector3 controlPoint2, Vector3 endPoint, float t)
    {
        float u = 1 - t;
        return u * u * u * startPoint + 3 * t * u * u * controlPoint + 3 * t * t * u * controlPoint2 + t * t * t * endPoint;
    }

    /// <summary>The tangent (not normalised) of the cubic curve at t.</summary>
    public static Vector3 CalculateBezier3CurvePoint(Vector3 startPoint, Vector3 controlPoint, Vector3 controlPoint2, Vector3 endPoint, float t)
    {
        float u = 1 - t;
        return 3 * u * u * (controlPoint - startPoint) + 6 * u * t * (controlPoint2 - controlPoint) + 3 * t * t * (endPoint - controlPoint2);
    }

    /// <summary>Euler angles in degrees, each in [0, 360), that turn the forward axis onto the direction with world up.</summary>
    public static Vector3 CalculateDirection2EulerAngles(Vector3 direction)
    {
        Vector3 d = Normalized(direction);
        float pitch = -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * RadToDeg;
        float yaw = MathF.Atan2(d.X, d.Z) * RadToDeg;
        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), 0);
    }

    /// <summary>Coefficients of y = a·x² + b·x + c through three points; equal x values have no answer.</summary>
    public static void Get2DParacurve(Vector2 point0, Vector2 point1, Vector2 point2, out double a, out double b, out double c)
    {
        double x0 = point0.X, x1 = point1.X, x2 = point2.X;
        double dx1 = point1.X - point0.X, dx2 = point2.X - point0.X;
        double dy1 = point1.Y - point0.Y, dy2 = point2.Y - point0.Y;
        double sq1 = x1 * x1 - x0 * x0, sq2 = x2 * x2 - x0 * x0;
        a = (dy1 * dx2 - dx1 * dy2) / (sq1 * dx2 - sq2 * dx1);
        b = dy1 / dx1 - sq1 * a / dx1;
        c = point0.Y - a * x0 * x0 - b * x0;
    }

    /// <summary>
    /// Offsets of a thrown object: constant horizontal velocity, height along the parabola through
    /// the three (time, height) pairs; one point per fraction of the flight in <paramref name="process"/>.
    /// </summary>
    public static List<Vector3> GetTimeParacurvePoints(Vector2 tYStart, Vector2 tYMiddle, Vector2 tYEnd, Vector3 speedXZ, List<float> process)
    {
        Get2DParacurve(tYStart, tYMiddle, tYEnd, out double a, out double b, out double c);
        var points = new List<Vector3>(process.Count);
        foreach (float p in process)
        {
            float t = tYStart.X + (tYEnd.X - tYStart.X) * p;
            float height = (float)(c + (b * t + a * t * t));
            points.Add(new Vector3(speedXZ.X * t, height, speedXZ.Z * t));
        }
        return points;
    }

    /// <summary>
    /// An arc in the plane z = centre.z from startPoint to endPoint, used by the developer curve view.
    /// It has one segment more than the even-rounded point count, so the count is the number of
    /// points between the two ends.
    /// </summary>
    public static Vector3[] CalculateArcVertices(Vector3 startPoint, Vector3 centerPoint, Vector3 endPoint, int extraPointCount)
    {
        Vector3 center = CalculateSphereCenter(startPoint, centerPoint, endPoint);
        float radius = CalculateSphereRadius(startPoint, centerPoint, endPoint);
        Vector3 from = Normalized(startPoint - center);
        Vector3 to = Normalized(endPoint - center);
        float startAngle = MathF.Atan2(from.Y, from.X);
        float endAngle = MathF.Atan2(to.Y, to.X);
        int segments = Math.Max(MakeEven(extraPointCount), 0) + 1;
        var points = new Vector3[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float theta = startAngle + (endAngle - startAngle) * Math.Clamp(i / (float)segments, 0f, 1f);
            points[i] = new Vector3(center.X + radius * MathF.Cos(theta), center.Y + radius * MathF.Sin(theta), center.Z);
        }
        return points;
    }

    /// <summary>The midpoint between point3 and the midpoint of point1 and point2 (not a circumcentre).</summary>
    public static Vector3 CalculateSphereCenter(Vector3 point1, Vector3 point2, Vector3 point3)
    {
        Vector3 mid = (point1 + point2) * 0.5f;
        return mid + (point3 - mid) * 0.5f;
    }

    public static float CalculateSphereRadius(Vector3 point1, Vector3 point2, Vector3 point3)
        => Vector3.Distance(CalculateSphereCenter(point1, point2, point3), point1);

    /// <summary>Angle in degrees between point1 and point3 as seen from the arc centre.</summary>
    public static float CalculateSphereAngle(Vector3 point1, Vector3 point2, Vector3 point3)
    {
        Vector3 center = CalculateSphereCenter(point1, point2, point3);
        return UnsignedAngle(point1 - center, point3 - center);
    }

    /// <summary>Unsigned angle in degrees (0 … 180); 0 when either vector is too short to have a direction.</summary>
    public static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }
        float cosine = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cosine) * RadToDeg;
    }

    internal static float WrapDegrees(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0)
        {
            wrapped += 360f;
        }
        return wrapped >= 360f ? 0f : wrapped;
    }

    internal static int MakeEven(int count) => count % 2 == 1 ? count + 1 : count;
}
