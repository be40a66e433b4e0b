using System.Numerics;
using Fire;

namespace VexaProject.Module;

/// <summary>
/// The dots along a walked path: every segment is cut into pieces of at most 8 m, each later segment beginning at
/// the last dot placed, so a segment shorter than 8 m merges into the next one; repeated points are dropped.
/// </summary>
public static class MiniMapPathDots
{
    public const float Spacing = 8f;
    private const float SamePoint = 1e-10f;

    public static List<Vector3> Dots(IReadOnlyList<Vector3> corners)
    {
        var divided = new List<Vector3>();
        var last = Vector3.Zero;
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            var start = IsOrigin(last) ? corners[i] : last;
            var points = Utils.DividePoints(start, corners[i + 1], Spacing, false, true, out last);
            if (!Same(start, last))
            {
                divided.AddRange(points);
            }
        }

        var dots = new List<Vector3>(divided.Count);
        var previous = Vector3.Zero;
        foreach (var point in divided)
        {
            if (!Same(point, previous))
            {
                dots.Add(point);
                previous = point;
            }
        }
        return dots;
    }

    private static bool IsOrigin(Vector3 point) => point.LengthSquared() < SamePoint;

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePoint;
}
