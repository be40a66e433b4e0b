using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// Which surfaces a shadow map can darken, for a sun straight above a 24 m square whose map of 256 texels holds the
/// casters drawn into it: a surface looks the map up where its place in the map meets the casters' part (with a
/// couple of texels' slack), and nowhere outside the map's cube or in a map that holds no caster.
/// </summary>
public sealed class ShadowMapReachTests
{
    private const int Texels = 256;

    // World to map: x and z across the map's 24 m from -12 to 12, depth downwards from 20 m above.
    private static readonly Matrix4x4 Sun = SunMatrix();

    [Theory]
    // A tile right under the casters, a tile well beside them, one just past their edge but within the slack.
    [InlineData(0f, 0f, 2f, true)]
    [InlineData(6f, 0f, 2f, false)]
    [InlineData(0f, 6f, 2f, false)]
    [InlineData(2.1f, 0f, 1f, true)]
    [InlineData(2.9f, 0f, 1f, false)]
    // A long strip across the square passes under them.
    [InlineData(0f, -1f, 40f, true)]
    // Beyond the map's side: the shader leaves it unshadowed whatever the map holds.
    [InlineData(20f, 0f, 2f, false)]
    public void A_surface_reaches_the_map_where_it_meets_the_casters_part(float x, float z, float width, bool reaches)
    {
        var reach = ShadowMapReach.Of(Sun, Footprint(new Vector3(0f, 3f, 0f), new Vector3(3f, 2f, 3f)), Texels, Texels);

        Assert.True(reach.Any);
        Assert.Equal(reaches, reach.Reaches(Tile(x, z, width)));
    }

    [Theory]
    // Between two casters far apart, and under each of them.
    [InlineData(0f, 0f, false)]
    [InlineData(-8f, 0f, true)]
    [InlineData(8f, 0f, true)]
    public void Casters_far_apart_keep_parts_of_their_own(float x, float z, bool reaches)
    {
        var footprint = Footprint(new Vector3(-8f, 1f, 0f), new Vector3(1f, 2f, 1f));
        footprint.Add(Matrix4x4.CreateScale(1f, 2f, 1f) * Matrix4x4.CreateTranslation(8f, 1f, 0f));

        var reach = ShadowMapReach.Of(Sun, footprint, Texels, Texels);

        Assert.Equal(reaches, reach.Reaches(Tile(x, z, 1f)));
    }

    [Fact]
    public void More_casters_than_parts_still_reach_the_ground_under_every_one()
    {
        var footprint = new DepthFootprint();
        footprint.Clear();
        var places = Enumerable.Range(0, 40).Select(i => new Vector3(-10f + (i % 8) * 2.8f, 1f, -10f + (i / 8) * 5f)).ToArray();
        foreach (var place in places)
        {
            footprint.Add(Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(place));
        }

        var reach = ShadowMapReach.Of(Sun, footprint, Texels, Texels);

        Assert.Equal(DepthFootprint.MaxBoxes, footprint.Count);
        Assert.All(places, place => Assert.True(reach.Reaches(Tile(place.X, place.Z, 0.5f)), $"the ground under {place}"));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9f, -9f, true)]
    [InlineData(20f, 0f, false)]
    [InlineData(0f, -30f, false)]
    public void A_map_whose_depth_is_unknown_reaches_all_its_cube(float x, float z, bool reaches)
    {
        var reach = ShadowMapReach.Of(Sun, new DepthFootprint(), Texels, Texels);

        Assert.Equal(reaches, reach.Reaches(Tile(x, z, 2f)));
    }

    [Fact]
    public void A_map_cleared_with_no_caster_since_darkens_nothing()
    {
        var footprint = new DepthFootprint();
        footprint.Clear();

        var reach = ShadowMapReach.Of(Sun, footprint, Texels, Texels);

        Assert.False(reach.Any);
        Assert.False(reach.Reaches(Tile(0f, 0f, 40f)));
    }

    [Fact]
    public void A_look_up_at_the_far_edge_wraps_round_to_casters_at_the_near_edge()
    {
        // The sun's map runs x from 12 (its first texels) down to -12 (its last): casters at its first texels, a
        // surface at its far edge looks up texels that wrap round to them.
        var reach = ShadowMapReach.Of(Sun, Footprint(new Vector3(11.5f, 1f, 0f), new Vector3(1f, 1f, 1f)), Texels, Texels);

        Assert.True(reach.Reaches(Tile(-11.8f, 0f, 0.5f)));
        Assert.False(reach.Reaches(Tile(-6f, 0f, 0.5f)));
    }

    [Fact]
    public void A_surface_behind_a_spot_map_s_eye_is_taken_as_reached()
    {
        var eye = Matrix4x4.CreateLookAt(new Vector3(0f, 10f, 0f), Vector3.Zero, Vector3.UnitZ);
        var spot = eye * Matrix4x4.CreatePerspectiveFieldOfView(1f, 1f, 0.5f, 30f) * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        var reach = ShadowMapReach.Of(spot, Footprint(new Vector3(0f, 3f, 0f), new Vector3(1f, 1f, 1f)), Texels, Texels);

        // A box round the eye has corners on both sides of it.
        Assert.True(reach.Reaches(Matrix4x4.CreateScale(4f) * Matrix4x4.CreateTranslation(0f, 10f, 0f)));
        Assert.False(reach.Reaches(Tile(8f, 0f, 1f)));
    }

    [Fact]
    public void A_long_strip_looks_the_map_up_only_on_the_tiles_over_its_part_under_the_casters()
    {
        var reach = ShadowMapReach.Of(Sun, Footprint(new Vector3(0f, 3f, 0f), new Vector3(3f, 2f, 3f)), Texels, Texels);
        // Seen from the sun's own place on an 800 × 800 screen: 24 m across, tiles of 3 m. The casters' part spans
        // x from -1.7 to 1.7 with the slack (pixels 341 to 459), the strip z from -0.5 to 0.5 (pixels 383 to 417).
        var screen = Matrix4x4.CreateLookAt(new Vector3(0f, 20f, 0f), Vector3.Zero, Vector3.UnitZ) * Matrix4x4.CreateOrthographic(24f, 24f, 0.1f, 40f);
        var tiles = new ScreenTiles();

        reach.MarkLookUps(Tile(0f, 0f, 40f), screen, 800, 800, ref tiles);

        for (int row = 0; row < ScreenTiles.Side; row++)
        {
            for (int column = 0; column < ScreenTiles.Side; column++)
            {
                bool expected = row is 3 or 4 && column is 3 or 4;
                Assert.True(expected == tiles.Has(column, row), $"tile ({column}, {row})");
            }
        }
    }

    [Fact]
    public void A_strip_running_on_behind_the_eye_marks_only_what_shows_in_front_of_it()
    {
        var reach = ShadowMapReach.Of(Sun, Footprint(new Vector3(0f, 3f, 0f), new Vector3(3f, 2f, 3f)), Texels, Texels);
        var screen = Matrix4x4.CreateLookAt(new Vector3(0f, 2f, -8f), Vector3.Zero, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(1f, 1f, 0.1f, 100f);
        var tiles = new ScreenTiles();
        // Along z from -20 to 20, under the eye and on behind it; the casters' part, under them far ahead, lies
        // in the lower middle of the screen.
        var strip = Matrix4x4.CreateScale(3f, 0.1f, 40f) * Matrix4x4.CreateTranslation(0f, -0.05f, 0f);

        reach.MarkLookUps(strip, screen, 800, 800, ref tiles);

        Assert.False(tiles.IsWhole);
        Assert.False(tiles.IsEmpty);
        Assert.Equal(0, tiles.Row(7));
        Assert.True(tiles.Has(3, 3) || tiles.Has(4, 3), "a middle tile under the horizon");
    }

    private static Matrix4x4 SunMatrix()
    {
        var view = Matrix4x4.CreateLookAt(new Vector3(0f, 20f, 0f), Vector3.Zero, Vector3.UnitZ);
        var projection = Matrix4x4.CreateOrthographic(24f, 24f, 0.1f, 40f);
        return view * projection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
    }

    private static DepthFootprint Footprint(Vector3 centre, Vector3 size)
    {
        var footprint = new DepthFootprint();
        footprint.Clear();
        footprint.Add(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre));
        return footprint;
    }

    // A thin ground tile of that width across x, 1 m deep, on the ground at (x, z).
    private static Matrix4x4 Tile(float x, float z, float width) =>
        Matrix4x4.CreateScale(width, 0.1f, 1f) * Matrix4x4.CreateTranslation(x, -0.05f, z);
}
