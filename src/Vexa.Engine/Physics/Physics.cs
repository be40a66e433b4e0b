using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Ray casts and overlap queries against the active colliders of the current loop, filtered by layer. Each query
/// asks the loop's broad phase for the colliders near it and tests only those, so its cost follows what is near.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but the ignore-raycast one.</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycastLayer);

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The acceleration of falling bodies, metres per second squared.</summary>
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries that use the global setting see triggers.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        bool found = false;
        var colliders = AlongRay(ray, maxDistance);
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is var collider && IsCandidate(collider, layerMask, seeTriggers)
                && collider.Raycast(ray, maxDistance, out RaycastHit candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with up to its length of hits, in the order the colliders were
    /// created (not by distance), and returns how many it wrote. Records past that count keep what they held.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        int count = 0;
        var colliders = AlongRay(ray, maxDistance);
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            if (colliders[i] is var collider && IsCandidate(collider, layerMask, seeTriggers) && collider.Raycast(ray, maxDistance, out RaycastHit hit))
            {
                results[count++] = hit;
            }
        }
        return count;
    }

    /// <summary>The colliders on the layers of <paramref name="layerMask"/> that touch the ball, in the order they were created.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        var colliders = Near(position, radius);
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is var collider && IsCandidate(collider, layerMask, seeTriggers) && Touches(collider, position, radius))
            {
                found.Add(collider);
            }
        }

        return [.. found];
    }

    /// <summary>
    /// Fills <paramref name="results"/> with up to its length of the colliders that touch the ball, in the order they
    /// were created, and returns how many it wrote.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        int count = 0;
        var colliders = Near(position, radius);
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            if (colliders[i] is var collider && IsCandidate(collider, layerMask, seeTriggers) && Touches(collider, position, radius))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    /// <summary>Whether any collider on the layers of <paramref name="layerMask"/> touches the ball.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var colliders = Near(position, radius);
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is var collider && IsCandidate(collider, layerMask, seeTriggers) && Touches(collider, position, radius))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Touches(Collider collider, Vector3 position, float radius) =>
        Vector3.DistanceSquared(collider.ClosestPoint(position), position) <= radius * radius;

    // Queries run every frame (ground probes, pointer picks), so the broad phase hands its reused list and the
    // queries walk it by index: a query allocates nothing.
    private static IReadOnlyList<Collider> AlongRay(Ray ray, float maxDistance) =>
        SceneObject.RequireLoop().Colliders.AlongRay(ray, maxDistance);

    private static IReadOnlyList<Collider> Near(Vector3 position, float radius)
    {
        var reach = new Vector3(MathF.Abs(radius));
        return SceneObject.RequireLoop().Colliders.Near(position - reach, position + reach);
    }

    private static bool SeesTriggers(QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    private static bool IsCandidate(Collider collider, int layerMask, bool seeTriggers) =>
        collider.IsActiveAndEnabled && (!collider.IsTrigger || seeTriggers)
            && (layerMask & 1 << collider.SceneObject.Layer) != 0;
}
