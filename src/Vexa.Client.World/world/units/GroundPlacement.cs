using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// Where a unit placed by the server or its birth stands: a point that floats or sinks by 0.8 radius or more over the
/// highest ground below it is put 0.6 radius above that ground; a point without ground below stays as it is. The main
/// player's body and every unit's view place by this one rule.
/// </summary>
public static class GroundPlacement
{
    // The ground is looked for from this high above the point, this far down.
    private const float ProbeAbove = 1f;
    private const float ProbeLength = 5f;

    /// <summary>The point stood on the ground of <paramref name="groundLayer"/>; <paramref name="hits"/> is scratch space.</summary>
    public static Vector3 Stand(Vector3 point, float radius, int groundLayer, RaycastHit[] hits)
    {
        int count = Physics.RaycastNonAlloc(new Ray(point + Vector3.UnitY * ProbeAbove, -Vector3.UnitY), hits, ProbeLength, 1 << groundLayer);
        if (count == 0)
        {
            return point;
        }

        float ground = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
        {
            ground = MathF.Max(ground, hits[i].Point.Y);
        }

        if (MathF.Abs(point.Y - ground) >= 0.8f * radius)
        {
            point.Y = ground + 0.6f * radius;
        }

        return point;
    }
}
