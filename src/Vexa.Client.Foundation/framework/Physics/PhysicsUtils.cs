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
    /// The hit within 5 units below a point 1 unit above <paramref name="startPos"/>, cast into the caller's buffer:
    /// the highest one on <paramref name="hitLayer"/>, else the first hit of the cast. <paramref name="result"/> is
    /// true whenever something was hit; with no hit the answer is (0, 0, 0).
    /// </summary>
    public static Vector3 GetHitGroundPos(Vector3 startPos, RaycastHit[] raycastHits, int hitLayer, out bool result)
    {
        result = false;
        Vector3 origin = startPos + new Vector3(0, GroundProbeLift, 0);
        // Triggers (the units' pick volumes among them) neither fill the buffer nor stand in for the ground.
        int count = Physics.RaycastNonAlloc(new Ray(origin, -Vector3.UnitY), raycastHits, GroundProbeDistance, Physics.DefaultRaycastLayers,
            QueryTriggerInteraction.Ignore);
        if (count == 0)
        {
            return Vector3.Zero;
        }

        result = true;
        return Sequences.MinBy(raycastHits.Take(count), hit => DropOnLayer(hit, origin, hitLayer)).Point;
    }

    // A hit off the layer scores past the cast's reach, so any hit on the layer wins over it.
    private static float DropOnLayer(RaycastHit hit, Vector3 origin, int hitLayer) =>
        hit.Collider is { IsDestroyed: false } collider && !collider.SceneObject.IsDestroyed && collider.SceneObject.Layer == hitLayer
            ? origin.Y - hit.Point.Y
            : GroundProbeDistance + 1f;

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
