using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;

namespace Vexa.Bench.Navigation;

/// <summary>
/// One path query across a 256 × 256 grid (0.5 m cells) from corner to corner, on the open grid and with walls and
/// blocks that make the search wander, beside the straight line-of-sight walk over the same cells. The path object
/// is reused, as the path-finding service reuses its own, so the allocated column is what a query costs beyond it. Runs in process, as the other benchmarks of
/// this project do.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class NavPathBenchmark
{
    private const int Size = 256;

    private readonly NavPath _path = new();
    private Vector3 _from;
    private Vector3 _to;

    [Params(false, true)]
    public bool Obstacles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var grid = Grid(Obstacles);
        NavMesh.SetCurrent(grid);
        _from = grid.CenterOf(2, 2);
        _to = grid.CenterOf(Size - 3, Size - 3);
    }

    [GlobalCleanup]
    public void Cleanup() => NavMesh.SetCurrent(null);

    [Benchmark(Baseline = true)]
    public bool LineOfSight() => NavMesh.IsLineClear(_from, _to, NavQueryFilter.Any);

    [Benchmark]
    public int PathQuery()
    {
        NavMesh.CalculatePath(_from, _to, NavQueryFilter.Any, _path);
        return _path.CornerCount;
    }

    // Long walls with gaps at alternating ends, and scattered 3 × 3 blocks from a fixed seed.
    private static NavGrid Grid(bool walls)
    {
        var grid = new NavGrid(Size, Size, 0.5f, Vector3.Zero);
        var random = new Random(7);
        for (int z = 0; z < Size; z++)
        {
            for (int x = 0; x < Size; x++)
            {
                grid.SetArea(x, z, 0);
            }
        }

        if (!walls)
        {
            return grid;
        }

        for (int wall = 1; wall < 8; wall++)
        {
            int z = wall * Size / 8;
            bool gapRight = wall % 2 == 1;
            for (int x = 0; x < Size; x++)
            {
                if (gapRight ? x < Size - 12 : x >= 12)
                {
                    grid.SetArea(x, z, NavGrid.NotWalkable);
                }
            }
        }

        for (int block = 0; block < 300; block++)
        {
            int bx = random.Next(4, Size - 7), bz = random.Next(4, Size - 7);
            for (int z = bz; z < bz + 3; z++)
            {
                for (int x = bx; x < bx + 3; x++)
                {
                    grid.SetArea(x, z, NavGrid.NotWalkable);
                }
            }
        }

        return grid;
    }
}
