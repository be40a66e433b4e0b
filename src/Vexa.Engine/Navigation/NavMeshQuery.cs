using System.Numerics;

namespace Vexa.Engine;

/// <summary>A query over a navigation world. Dispose it when done; a disposed query finds nothing.</summary>
public sealed class NavMeshQuery(NavMeshWorld world) : IDisposable
{
    private NavMeshWorld? _world = world;

    public bool IsDisposed => _world is null;

    /// <summary>The nearest walkable point within the extents on a surface of that agent type and one of the areas.</summary>
    public NavMeshLocation MapLocation(Vector3 point, Vector3 extents, int agentTypeId, int areaMask)
    {
        if (_world is null)
        {
            return default;
        }

        foreach (var surface in _world.Surfaces)
        {
            if (surface.AgentTypeId == agentTypeId && surface.TryMapLocation(point, extents, areaMask, out var mapped))
            {
                return new NavMeshLocation(mapped, true);
            }
        }
        return default;
    }

    public void Dispose() => _world = null;
}
