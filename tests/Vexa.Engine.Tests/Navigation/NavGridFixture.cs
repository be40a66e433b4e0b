using System.Text;

namespace Vexa.Engine.Tests.Navigation;

/// <summary>Builds grids from rows of text, first row the far edge, one metre per cell, origin at (0, 0, 0).</summary>
internal static class NavGridFixture
{
    public static NavGrid Grid(params string[] rows) =>
        new NavGridDocument { Rows = rows, CellSize = 1f }.ToGrid();

    public static NavGrid Load(params string[] rows)
    {
        var grid = Grid(rows);
        NavMesh.SetCurrent(grid);
        return grid;
    }

    public static byte[] Json(string text) => Encoding.UTF8.GetBytes(text);
}
