using Vexa.Engine;

namespace Vexa.ContentBuilder;

/// <summary>
/// Cuts a navigation grid into rectangles of one kind that do not overlap and together cover it, each as wide and
/// then as deep as its kind allows, so that a town's ground is a few dozen flat boxes and every cell is drawn once.
/// </summary>
public static class GroundTiles
{
    public static List<GroundTile> Of(NavGrid grid)
    {
        var tiles = new List<GroundTile>();
        var taken = new bool[grid.Width * grid.Depth];
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                if (taken[z * grid.Width + x])
                {
                    continue;
                }
                var kind = KindOf(grid, x, z);
                int width = 1;
                while (x + width < grid.Width && Free(grid, taken, kind, x + width, z))
                {
                    width++;
                }
                int depth = 1;
                while (z + depth < grid.Depth && RowFree(grid, taken, kind, x, z + depth, width))
                {
                    depth++;
                }
                for (int row = z; row < z + depth; row++)
                {
                    Array.Fill(taken, true, row * grid.Width + x, width);
                }
                tiles.Add(new GroundTile(kind, x, z, width, depth));
            }
        }
        return tiles;
    }

    public static GroundKind KindOf(NavGrid grid, int x, int z) => grid.GetArea(x, z) switch
    {
        NavGrid.NotWalkable => GroundKind.Blocked,
        NavMesh.WideArea => GroundKind.Road,
        _ => GroundKind.Walkable,
    };

    private static bool Free(NavGrid grid, bool[] taken, GroundKind kind, int x, int z) =>
        !taken[z * grid.Width + x] && KindOf(grid, x, z) == kind;

    private static bool RowFree(NavGrid grid, bool[] taken, GroundKind kind, int x, int z, int width)
    {
        for (int i = x; i < x + width; i++)
        {
            if (!Free(grid, taken, kind, i, z))
            {
                return false;
            }
        }
        return true;
    }
}
