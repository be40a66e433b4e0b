using System.Numerics;

namespace Vexa.Engine;

/// <summary>The nearest border of the walkable region around a point: where a walkable cell meets a blocked one or the grid's edge.</summary>
internal static class NavEdges
{
    private static readonly (int Dx, int Dz)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public static bool FindClosest(NavGrid grid, Vector3 point, int areaMask, out NavMeshHit hit)
    {
        hit = default;
        var (sx, sz) = grid.CellOf(point);
        if (!grid.IsWalkable(sx, sz, areaMask))
        {
            return false;
        }

        var visited = new bool[grid.CellCount];
        var queue = new Queue<(int X, int Z)>();
        queue.Enqueue((sx, sz));
        visited[grid.IndexOf(sx, sz)] = true;
        float best = float.PositiveInfinity;
        while (queue.TryDequeue(out var cell))
        {
            // A cell farther than the best edge so far cannot hold a nearer one.
            if (Vector3.Distance(grid.ClosestPointInCell(cell.X, cell.Z, point), point) > best)
            {
                continue;
            }

            foreach (var (dx, dz) in Sides)
            {
                int nx = cell.X + dx, nz = cell.Z + dz;
                if (grid.IsWalkable(nx, nz, areaMask))
                {
                    int index = grid.IndexOf(nx, nz);
                    if (!visited[index])
                    {
                        visited[index] = true;
                        queue.Enqueue((nx, nz));
                    }

                    continue;
                }

                Vector3 edgePoint = ClosestOnSide(grid, cell.X, cell.Z, dx, dz, point);
                float distance = Vector3.Distance(edgePoint, point);
                if (distance < best)
                {
                    best = distance;
                    hit = new NavMeshHit { Position = edgePoint, Distance = distance, Mask = 1 << grid.GetArea(cell.X, cell.Z), Hit = true };
                }
            }
        }

        return hit.Hit;
    }

    // The point of one side of a cell nearest to a point.
    private static Vector3 ClosestOnSide(NavGrid grid, int x, int z, int dx, int dz, Vector3 point)
    {
        Vector3 inCell = grid.ClosestPointInCell(x, z, point);
        float minX = grid.Origin.X + x * grid.CellSize, minZ = grid.Origin.Z + z * grid.CellSize;
        return dx != 0
            ? inCell with { X = dx > 0 ? minX + grid.CellSize : minX }
            : inCell with { Z = dz > 0 ? minZ + grid.CellSize : minZ };
    }
}
