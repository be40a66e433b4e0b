using System.Numerics;

namespace Vexa.Engine;

/// <summary>A walkable surface of the navigation world (a baked mesh, a grid of cells).</summary>
public interface INavMeshSurface
{
    /// <summary>The agent type the surface was built for.</summary>
    int AgentTypeId { get; }

    /// <summary>
    /// Maps the point to the surface within <paramref name="extents"/> (half sizes on each axis) on an area of
    /// <paramref name="areaMask"/>; false when no walkable point lies that close.
    /// </summary>
    bool TryMapLocation(Vector3 point, Vector3 extents, int areaMask, out Vector3 mapped);
}
