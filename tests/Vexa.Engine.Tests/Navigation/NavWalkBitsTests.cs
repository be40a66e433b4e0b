/*
 * Checks the scans of NavWalkBits against a plain reference on random grids. The first test fills
 * a NavGrid, refreshes the bits from it and compares 3000 probes along both axes with Walk, which
 * applies the stopping rule one cell at a time. The second checks that a changed cell shows after
 * another Refresh, so a caller must refresh between editing the grid and scanning.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Navigation;

/// <summary>The word-at-a-time straight scans against a walk of one cell at a time, on grids wider than one word.</summary>
public sealed class NavWalkBitsTests
{
    [Theory]
    [InlineData(1, 70, 67, 0.2)]
    [InlineData(2, 130, 65, 0.4)]
    [InlineData(3, 64, 128, 0.1)]
    public void Every_scan_stops_where_a_cell_by_cell_walk_stops(int seed, int width, int depth, double blocked)
    {
        var random = new Random(seed);
        var grid = new NavGrid(width, depth, 1f, Vector3.Zero);
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                grid.SetArea(x, z, random.NextDouble() < blocked ? NavGrid.NotWalkable : (byte)0);
            }
        }

        var bits = new NavWalkBits(grid);
        bits.Refresh(NavMesh.AllAreas);
        for (int probe = 0; probe < 3000; probe++)
        {
            // Starts range from -1 to one past the last cell, so probes just off the grid are
            // compared too; step comes out as -1 or 1.
            int x = random.Next(-1, width + 1), z = random.Next(-1, depth + 1), step = random.Next(2) * 2 - 1;
            // One probe in three has a stop, drawn from the longer side, so it can lie beyond the
            // shorter axis and never be met.
            int stop = random.Next(3) == 0 ? random.Next(Math.Max(width, depth)) : -1;
            bool Open(int cx, int cz) => grid.IsWalkable(cx, cz, NavMesh.AllAreas);

            Assert.Equal(Walk(x, width, stop, p => Open(p, z), p => Open(p, z - 1), p => Open(p, z + 1), step), bits.ScanAlongX(x, z, step, stop));
            Assert.Equal(Walk(z, depth, stop, p => Open(x, p), p => Open(x - 1, p), p => Open(x + 1, p), step), bits.ScanAlongZ(x, z, step, stop));
        }
    }

    [Fact]
    public void A_change_to_the_grid_shows_in_the_next_refresh()
    {
        var grid = new NavGrid(100, 3, 1f, Vector3.Zero);
        for (int x = 0; x < 100; x++)
        {
            grid.SetArea(x, 1, 0);
        }

        var bits = new NavWalkBits(grid);
        bits.Refresh(NavMesh.AllAreas);
        Assert.True(bits.Open(80, 1));

        grid.SetArea(80, 1, NavGrid.NotWalkable);
        bits.Refresh(NavMesh.AllAreas);

        Assert.False(bits.Open(80, 1));
        // Closed cell 80 ends the scan with no result, while a stop at 79 is reached just before
        // it.
        Assert.Equal(-1, bits.ScanAlongX(70, 1, 1, -1));
        Assert.Equal(79, bits.ScanAlongX(70, 1, 1, 79));
    }

    // One cell at a time: the first cell that is the stop or where a side cell opens after a closed one, before a closed cell.
    private static int Walk(int start, int length, int stop, Func<int, bool> open, Func<int, bool> sideA, Func<int, bool> sideB, int step)
    {
        // The open test runs before the range test, so IsWalkable must answer for cells off the
        // grid.
        for (int p = start; open(p) && p >= 0 && p < length; p += step)
        {
            if (p == stop || (sideA(p) && !sideA(p - step)) || (sideB(p) && !sideB(p - step)))
            {
                return p;
            }
        }

        return -1;
    }
}
