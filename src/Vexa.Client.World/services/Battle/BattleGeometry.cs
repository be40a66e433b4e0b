using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>The horizontal distance checks of auto battle, which ignore height.</summary>
internal static class BattleGeometry
{
    /// <summary>The two points coincide, or lie within the distance of each other on the ground plane.</summary>
    public static bool IsWithin(Vector3 a, Vector3 b, float distance)
    {
        if (Vector3.DistanceSquared(a, b) < 1e-10f)
        {
            return true;
        }

        float dx = a.X - b.X;
        float dz = a.Z - b.Z;
        return dx * dx + dz * dz <= distance * distance;
    }

    public static double SqrHorizontal(Vector3 a, Vector3 b)
    {
        double dx = b.X - a.X;
        double dz = b.Z - a.Z;
        return dx * dx + dz * dz;
    }
}
