/*
 * Compares the engine's path finder with an independent search on the same cells. `Walls` draws
 * the open cells from a seed, `Grid` turns them into a `NavGrid`, and `ShortestCellWalk` gives the
 * length that the engine's path may not exceed. The test picks random pairs of cells and asks both
 * `NavMesh.CalculatePath` and `NavPathFinder.JumpSearch` about them. Cells are passed around as
 * one index, z * Size + x, so `% Size` gives x and `/ Size` gives z.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Navigation;

/// <summary>
/// Path queries on walled grids made from a seed, against a plain shortest-path search written here: every goal
/// that can be reached is reached (by the jump-point search itself, not only by the full search behind it), every
/// leg stays on walkable cells, and the path is never longer than the shortest walk over the cells' centres.
/// </summary>
public sealed class NavPathSearchTests : IDisposable
{
    private const int Size = 80;
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        NavMesh.SetCurrent(null);
        _host.Dispose();
    }

    [Theory]
    [InlineData(1, 0.15)]
    [InlineData(2, 0.25)]
    [InlineData(3, 0.3)]
    [InlineData(4, 0.0)]
    public void Every_reachable_goal_is_reached_by_clear_legs_no_longer_than_the_shortest_cell_walk(int seed, double blocked)
    {
        // One seeded generator draws the walls first and the pairs after them, so a change to the
        // draws in `Walls` also changes which pairs are tried.
        var random = new Random(seed);
        var open = Walls(random, blocked);
        var grid = Grid(open);
        NavMesh.SetCurrent(grid);
        var finder = new NavPathFinder(grid);
        var path = new NavPath();
        int checkedPairs = 0;
        // Stops after 40 reachable pairs or 200 attempts, whichever comes first; blocked, equal
        // and unreachable pairs use up an attempt without being counted.
        for (int attempt = 0; attempt < 200 && checkedPairs < 40; attempt++)
        {
            var (from, to) = (random.Next(Size * Size), random.Next(Size * Size));
            if (!open[from] || !open[to] || from == to)
            {
                continue;
            }

            float shortest = ShortestCellWalk(open, from, to);
            Vector3 start = grid.CenterOf(from % Size, from / Size), goal = grid.CenterOf(to % Size, to / Size);
            Assert.True(NavMesh.CalculatePath(start, goal, NavQueryFilter.Any, path));
            // An infinite length means that no walk exists. The query still succeeds then, but its
            // path must be partial.
            if (float.IsPositiveInfinity(shortest))
            {
                Assert.Equal(NavPathStatus.PathPartial, path.Status);
                continue;
            }

            checkedPairs++;
            // The search returns the index of the cell it ended on, so equality with `to` shows
            // that it reached the goal unaided.
            Assert.Equal(to, finder.JumpSearch(from, to, NavMesh.AllAreas));
            Assert.Equal(NavPathStatus.PathComplete, path.Status);
            Assert.Equal(goal, path.Corners[^1]);
            float length = 0f;
            for (int i = 1; i < path.CornerCount; i++)
            {
                Assert.True(NavMesh.IsLineClear(path.Corners[i - 1], path.Corners[i], NavQueryFilter.Any), $"leg {i} of {from} to {to} leaves the walkable cells");
                length += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
            }

            // The walk is measured in cells and the path in metres: 10 straight steps allow 10 *
            // 0.5 = 5 m. A path may be shorter, since its legs can run at any angle, and the small
            // margin absorbs float rounding.
            Assert.True(length <= shortest * grid.CellSize + 1e-3f, $"{from} to {to}: {length} against {shortest * grid.CellSize}");
        }

        // Keeps the test from passing with hardly anything compared when most pairs are blocked or
        // cut off.
        Assert.True(checkedPairs >= 20, $"only {checkedPairs} reachable pairs were tried");
    }

    // Long walls with gaps at alternating ends, and scattered single blocks.
    private static bool[] Walls(Random random, double blocked)
    {
        var open = new bool[Size * Size];
        Array.Fill(open, true);
        // The walls stand at z = 20, 40 and 60. The first and third are open at x 76 to 79, the
        // second at x 0 to 3, so a route across them has to wind from side to side.
        for (int wall = 1; wall < 4; wall++)
        {
            int z = wall * Size / 4;
            for (int x = 0; x < Size; x++)
            {
                open[z * Size + x] = wall % 2 == 1 ? x >= Size - 4 : x < 4;
            }
        }

        for (int i = 0; i < open.Length; i++)
        {
            // This can also close cells in the gaps, so some goals may become unreachable. With
            // `blocked` at 0 nothing is closed, as `NextDouble` is never below 0.
            if (random.NextDouble() < blocked)
            {
                open[i] = false;
            }
        }

        return open;
    }

    private static NavGrid Grid(bool[] open)
    {
        var grid = new NavGrid(Size, Size, 0.5f, Vector3.Zero);
        for (int i = 0; i < open.Length; i++)
        {
            grid.SetArea(i % Size, i / Size, open[i] ? (byte)0 : NavGrid.NotWalkable);
        }

        return grid;
    }

    // Dijkstra over the cells, eight neighbours, a diagonal step only with both cells beside it open; in cells.
    private static float ShortestCellWalk(bool[] open, int from, int to)
    {
        var distance = new float[open.Length];
        Array.Fill(distance, float.PositiveInfinity);
        distance[from] = 0f;
        var queue = new PriorityQueue<int, float>();
        queue.Enqueue(from, 0f);
        while (queue.TryDequeue(out int cell, out float d))
        {
            // The queue cannot lower a priority, so a cell is queued again when a shorter way to
            // it is found. The older, longer entries are dropped here.
            if (d > distance[cell])
            {
                continue;
            }

            // Cells leave the queue in order of distance, so the first time the goal comes out its
            // length is the shortest.
            if (cell == to)
            {
                return d;
            }

            int x = cell % Size, z = cell / Size;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, nz = z + dz;
                    // A step from (5, 5) to (6, 6) needs (6, 5) and (5, 6) open as well, so the
                    // walk never squeezes past the corner of a wall.
                    if ((dx == 0 && dz == 0) || !Open(open, nx, nz) || (dx != 0 && dz != 0 && (!Open(open, nx, z) || !Open(open, x, nz))))
                    {
                        continue;
                    }

                    float next = d + (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f);
                    if (next < distance[nz * Size + nx])
                    {
                        distance[nz * Size + nx] = next;
                        queue.Enqueue(nz * Size + nx, next);
                    }
                }
            }
        }

        // The queue ran dry without meeting the goal, so it cannot be reached.
        return float.PositiveInfinity;
    }

    /// <summary>
    /// The bounds are tested before the index is used: x = -1 at z = 3 would otherwise read index
    /// 239, the last cell of row 2.
    /// </summary>
    private static bool Open(bool[] open, int x, int z) => x >= 0 && z >= 0 && x < Size && z < Size && open[z * Size + x];
}
