using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The loaded grid as a walkable surface of the navigation world for one agent type: the cells of the areas baked
/// for it, on the flat ground plane.
/// </summary>
internal sealed class NavGridSurface(NavGrid grid, NavAgentSettings agent) : INavMeshSurface
{
    public int AgentTypeId => agent.AgentTypeId;

    /// <summary>The walkable point of the grid nearest to the point among the cells its box of extents covers.</summary>
    public bool TryMapLocation(Vector3 point, Vector3 extents, int areaMask, out Vector3 mapped)
    {
        mapped = default;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z)
            || !(MathF.Abs(point.Y - grid.Origin.Y) <= extents.Y))
        {
            return false;
        }

        int areas = agent.AreaMask & areaMask;
        var (fromX, fromZ) = grid.CellOf(point - extents);
        var (toX, toZ) = grid.CellOf(point + extents);
        float best = float.PositiveInfinity;
        for (int z = Math.Max(0, fromZ); z <= Math.Min(grid.Depth - 1, toZ); z++)
        {
            for (int x = Math.Max(0, fromX); x <= Math.Min(grid.Width - 1, toX); x++)
            {
                if (!grid.IsWalkable(x, z, areas))
                {
                    continue;
                }

                var candidate = grid.ClosestPointInCell(x, z, point);
                float distance = Vector2.DistanceSquared(new Vector2(candidate.X, candidate.Z), new Vector2(point.X, point.Z));
                if (distance < best)
                {
                    best = distance;
                    mapped = candidate;
                }
            }
        }

        return best < float.PositiveInfinity;
    }
}
