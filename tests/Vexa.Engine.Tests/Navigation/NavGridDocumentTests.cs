/*
 * Parses navigation grids from JSON and checks the cells they give, or the null and the logged
 * warning that malformed text leads to.
 */
using System.Numerics;
using static Vexa.Engine.Tests.Navigation.NavGridFixture;

namespace Vexa.Engine.Tests.Navigation;

public sealed class NavGridDocumentTests
{
    [Fact]
    public void Rows_are_read_from_the_far_edge_with_their_areas()
    {
        // The first row is the far one, so "w.#" is z = 1 and "..." is z = 0. The centre of cell
        // (0, 0) lies half a cell, 0.25, from the origin: -2 + 0.25 = -1.75 and -1 + 0.25 = -0.75.
        var grid = NavGridDocument.Parse(Json("""{"origin": [-2, 1, -1], "cellSize": 0.5, "rows": ["w.#", "..."]}"""));

        Assert.NotNull(grid);
        Assert.Equal((3, 2), (grid.Width, grid.Depth));
        Assert.Equal(new Vector3(-2f, 1f, -1f), grid.Origin);
        Assert.Equal(NavMesh.WideArea, grid.GetArea(0, 1));
        Assert.Equal(0, grid.GetArea(1, 1));
        Assert.Equal(NavGrid.NotWalkable, grid.GetArea(2, 1));
        Assert.Equal(0, grid.GetArea(2, 0));
        Assert.Equal(new Vector3(-1.75f, 1f, -0.75f), grid.CenterOf(0, 0));
    }

    /// <summary>
    /// In order: no rows, uneven rows, an unknown cell letter, a zero cell size, text that is not
    /// JSON, and nulls in place of rows.
    /// </summary>
    [Theory]
    [InlineData("""{"rows": []}""")]
    [InlineData("""{"rows": ["...", ".."]}""")]
    [InlineData("""{"rows": [".x."]}""")]
    [InlineData("""{"cellSize": 0, "rows": ["..."]}""")]
    [InlineData("""not json""")]
    [InlineData("""{"rows": null}""")]
    [InlineData("""{"rows": [null]}""")]
    [InlineData("""{"rows": ["...", null]}""")]
    public void A_malformed_grid_is_refused_with_a_warning(string text)
    {
        using var log = new Support.LogCapture();

        Assert.Null(NavGridDocument.Parse(Json(text)));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.StartsWith("Navigation grid of", StringComparison.Ordinal));
    }
}
