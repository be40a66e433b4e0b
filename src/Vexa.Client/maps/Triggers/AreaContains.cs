using System.Numerics;

namespace Vexa.Client.Maps;

/// <summary>Point-in-area tests on the ground plane (x and z).</summary>
public static class AreaContains
{
    /// <summary>
    /// The crossing rule: for each edge from corner i − 1 to corner i (the last closing to corner 0) with one end at
    /// or below the point's z and the other above it, the edge counts when the point's x is less than the edge's x
    /// at the point's z; an odd count is inside.
    /// </summary>
    public static bool Polygon(IReadOnlyList<Vector3> corners, Vector3 point)
    {
        bool inside = false;
        int count = corners.Count;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            Vector3 a = corners[j], b = corners[i];
            if ((a.Z <= point.Z && b.Z > point.Z) || (b.Z <= point.Z && a.Z > point.Z))
            {
                float x = a.X + (point.Z - a.Z) / (b.Z - a.Z) * (b.X - a.X);
                if (point.X < x)
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }
}
