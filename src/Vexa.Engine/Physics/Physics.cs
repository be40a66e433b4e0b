using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>Ray casts and overlap queries against the active colliders of the current loop, filtered by layer.</summary>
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
        var components = Components();
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < components.Count; i++)
        {
            if (IsCandidate(components[i], layerMask, seeTriggers, out var collider)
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
        var components = Components();
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < components.Count && count < results.Length; i++)
        {
            if (IsCandidate(components[i], layerMask, seeTriggers, out var collider) && collider.Raycast(ray, maxDistance, out RaycastHit hit))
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
        var components = Components();
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < components.Count; i++)
        {
            if (IsCandidate(components[i], layerMask, seeTriggers, out var collider) && Touches(collider, position, radius))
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
        var components = Components();
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < components.Count && count < results.Length; i++)
        {
            if (IsCandidate(components[i], layerMask, seeTriggers, out var collider) && Touches(collider, position, radius))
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
        var components = Components();
        bool seeTriggers = SeesTriggers(queryTriggerInteraction);
        for (int i = 0; i < components.Count; i++)
        {
            if (IsCandidate(components[i], layerMask, seeTriggers, out var collider) && Touches(collider, position, radius))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Touches(Collider collider, Vector3 position, float radius) =>
        Vector3.DistanceSquared(collider.ClosestPoint(position), position) <= radius * radius;

    // Queries run every frame (ground probes, pointer picks), so they walk the loop's component list in place rather
    // than through a copied array and iterators: a query allocates nothing.
    private static IReadOnlyList<Component> Components() => SceneObject.RequireLoop().LiveComponents;

    private static bool SeesTriggers(QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    private static bool IsCandidate(Component component, int layerMask, bool seeTriggers, [NotNullWhen(true)] out Collider? collider)
    {
        collider = component as Collider;
        return collider is not null && collider.IsActiveAndEnabled && (!collider.IsTrigger || seeTriggers)
            && (layerMask & 1 << collider.SceneObject.Layer) != 0;
    }
}
