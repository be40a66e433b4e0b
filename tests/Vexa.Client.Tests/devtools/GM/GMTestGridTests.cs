/*
 * Checks the point grids that GMTestGrid lays around a centre. Rows and columns are half-sizes, so
 * a grid measures (2 * rows + 1) by (2 * columns + 1): 1 and 2 give 3 * 5 = 15 points. Horizontal
 * leaves the centre out and yields 14, while Vertical keeps it.
 */
using System.Numerics;
using Vexa.Client.DevTools;

namespace Vexa.Client.Tests.DevTools;

public sealed class GMTestGridTests
{
    [Theory]
    [InlineData(1, 2, 14, 15)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(2, 0, 4, 5)]
    public void The_player_grid_leaves_the_centre_out_and_the_effect_wall_keeps_it(int rows, int columns, int players, int effects)
    {
        var centre = new Vector3(10, 2, 30);

        var flat = GMTestGrid.Horizontal(centre, rows, columns).ToList();
        var wall = GMTestGrid.Vertical(centre, rows, columns).ToList();

        Assert.Equal(players, flat.Count);
        Assert.Equal(effects, wall.Count);
        Assert.DoesNotContain(centre, flat);
        Assert.Contains(centre, wall);
        Assert.All(flat, p => Assert.Equal(centre.Y, p.Y));
        Assert.All(wall, p => Assert.Equal(centre.Z, p.Z));
        // The count alone would pass if one point were repeated in place of another.
        Assert.Equal(flat.Count, flat.Distinct().Count());
    }

    [Fact]
    public void Rows_run_along_z_on_the_ground_and_along_y_on_the_wall()
    {
        Assert.Contains(new Vector3(2, 0, 1), GMTestGrid.Horizontal(Vector3.Zero, 1, 2));
        Assert.Contains(new Vector3(2, 1, 0), GMTestGrid.Vertical(Vector3.Zero, 1, 2));
    }
}
