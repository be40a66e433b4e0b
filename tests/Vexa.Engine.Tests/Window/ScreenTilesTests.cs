namespace Vexa.Engine.Tests.Window;

/// <summary>The tiles of a 1280 × 720 target (8 × 8 of 160 × 90 pixels) that a gathered part of it meets.</summary>
public sealed class ScreenTilesTests
{
    [Theory]
    // Inside one tile, widened by two pixels it stays there.
    [InlineData(10f, 10f, 100f, 60f, new[] { 0 }, new[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    // Across a tile's edge the slack reaches the next one.
    [InlineData(159f, 10f, 159f, 10f, new[] { 0 }, new[] { 0, 1 })]
    [InlineData(200f, 100f, 500f, 200f, new[] { 1, 2 }, new[] { 1, 2, 3 })]
    // Out to the last column and row at the target's far corner.
    [InlineData(1275f, 715f, 1300f, 800f, new[] { 7 }, new[] { 7 })]
    public void A_part_marks_the_tiles_it_meets(float left, float bottom, float right, float top, int[] rows, int[] columns)
    {
        var area = new LookUpArea();
        area.Add(left, bottom);
        area.Add(right, top);
        var tiles = new ScreenTiles();

        tiles.Mark(area, 1280, 720);

        for (int row = 0; row < ScreenTiles.Side; row++)
        {
            for (int column = 0; column < ScreenTiles.Side; column++)
            {
                bool expected = rows.Contains(row) && columns.Contains(column);
                Assert.True(expected == tiles.Has(column, row), $"tile ({column}, {row})");
            }
        }
    }

    [Fact]
    public void A_whole_part_marks_every_tile_and_tiles_add_up()
    {
        var whole = new LookUpArea();
        whole.MarkWhole();
        var corner = new LookUpArea();
        corner.Add(5f, 5f);
        var tiles = new ScreenTiles();
        tiles.Mark(corner, 1280, 720);
        var other = new ScreenTiles();
        other.Mark(whole, 1280, 720);

        Assert.Equal(1, tiles.Row(0));
        Assert.Equal(0, tiles.Row(1));
        tiles.Add(other);
        Assert.True(tiles.IsWhole);
        Assert.Equal(255, tiles.Row(5));
    }
}
