using System.Numerics;
using Vexa.Engine;
using Sequences = Vexa.Client.Framework.Collections.CollectionExtensions;

namespace SGF;

/// <summary>Downward ray casts that find the ground under a point.</summary>
public static class PhysicsUtils
{
    private const float GroundProbeLift = 1f;
    private const float GroundProbeDistance = 5f;
    private const float PointProbeCeiling = 990f;
    private const float PointProbeLift = 10f;
    private const float PointProbeDistance = 20f;

    private static Ray ray;
    private static readonly int groudLayer = LayerMask.GetMask("Ground");

    /// <summary>
    /// The highest hit on <paramref name="hitLayer"/> within 5 units below a point 1 unit above
    /// <paramref name="startPos"/>, cast into the caller's buffer. <paramref name="result"/> is true only
    /// for a hit on that layer: something else under the point is not ground, so it gives (0, 0, 0) and false.
    /// </summary>
    public static Vector3 GetHitGroundPos(Vector3 startPos, RaycastHit[] raycastHits, int hitLayer, out bool result)
    {
        result = false;
        Vector3 origin = startPos + new Vector3(0, GroundProbeLift, 0);
        int count = Physics.RaycastNonAlloc(new Ray(origin, -Vector3.UnitY), raycastHits, GroundProbeDistance);
        var onLayer = raycastHits.Take(count).Where(hit => hit.Collider is { IsDestroyed: false } collider && collider.SceneObject.Layer == hitLayer).ToList();
        if (onLayer.Count == 0)
        {
            return Vector3.Zero;
        }
        result = true;
        return Sequences.MinBy(onLayer, hit => origin.Y - hit.Point.Y).Point;
    }

    /// <summary>
    /// The point moved onto the "Ground" layer below or just above it: the probe starts 10 units above
    /// the point (never above 1000) and reaches 20 units down; without a hit the point comes back unchanged.
    /// </summary>
    public static Vector3 GetGroundPoint(Vector3 point, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Ignore)
    {
        float height = MathF.Min(point.Y, PointProbeCeiling) + PointProbeLift;
        ray.Origin = new Vector3(point.X, height, point.Z);
        ray.Direction = -Vector3.UnitY;
        return Physics.Raycast(ray, out RaycastHit hit, PointProbeDistance, groudLayer, queryTriggerInteraction)
            ? new Vector3(point.X, hit.Point.Y, point.Z)
            : point;
    }
}
