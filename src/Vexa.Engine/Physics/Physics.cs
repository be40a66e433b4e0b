namespace Vexa.Engine;

/// <summary>Ray casts against the active colliders of the current loop, filtered by layer.</summary>
public static class Physics
{
    /// <summary>Every layer but the ignore-raycast one.</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycastLayer);

    /// <summary>Whether queries that use the global setting see triggers.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        bool found = false;
        foreach (RaycastHit candidate in Hits(ray, maxDistance, layerMask, queryTriggerInteraction))
        {
            if (!found || candidate.Distance < hit.Distance)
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
        foreach (RaycastHit hit in Hits(ray, maxDistance, layerMask, queryTriggerInteraction))
        {
            if (count == results.Length)
            {
                break;
            }
            results[count++] = hit;
        }
        return count;
    }

    private static IEnumerable<RaycastHit> Hits(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        bool seeTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
        foreach (Collider collider in SceneObject.FindComponents<Collider>())
        {
            if (!collider.IsActiveAndEnabled || (collider.IsTrigger && !seeTriggers) || (layerMask & 1 << collider.SceneObject.Layer) == 0)
            {
                continue;
            }
            if (collider.Raycast(ray, maxDistance, out RaycastHit hit))
            {
                yield return hit;
            }
        }
    }
}
