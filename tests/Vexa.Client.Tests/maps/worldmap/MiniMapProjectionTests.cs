/*
 * Checks the conversion between world metres and minimap units in both directions, with the
 * enlargement given to Configure and the zoom set afterwards.
 */
using VexaProject.Module;
using Vector2 = System.Numerics.Vector2;

namespace Vexa.Client.Tests.Maps.WorldMap;

public sealed class MiniMapProjectionTests
{
    /// <summary>
    /// The offset is half the map's width in map units: 200 × 4 / 2 = 400, and 2048 × 0.5 / 2 =
    /// 512.
    /// </summary>
    [Theory]
    [InlineData(200, 4, 400)]
    [InlineData(256, 4, 512)]
    [InlineData(1024, 1, 512)]
    [InlineData(2048, 0.5, 512)]
    public void A_map_of_a_width_gets_its_units_per_metre_and_offset(float width, float perMetre, float offset)
    {
        var projection = new MiniMapProjection();
        projection.Configure(width, width, 1f);

        Assert.Equal((perMetre, offset, perMetre, offset), (projection.ParaX, projection.OffsetX, projection.ParaY, projection.OffsetY));
    }

    /// <summary>
    /// At 1024 m the scale is 1 and the offset 512, so (100, 200) lands on (-412, -312). 1.5
    /// multiplies that to (-618, -468), while 0.8 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, -412, -312)]
    [InlineData(0.8f, -412, -312)]
    [InlineData(1.5f, -618, -468)]
    public void Only_an_enlargement_above_1_multiplies_positions(float enlargement, float u, float v)
    {
        var projection = new MiniMapProjection();
        projection.Configure(1024, 1024, enlargement);

        Assert.Equal(new Vector2(u, v), projection.ToMap(100, 200));
    }

    [Theory]
    [InlineData(1f, -512, 0)]
    [InlineData(2f, -1024, 0)]
    public void A_tap_on_a_1024_m_map_asks_for_the_world_point_under_it_at_each_zoom(float zoom, float px, float py)
    {
        var projection = new MiniMapProjection { Zoom = 1f };
        projection.Configure(1024, 1024, 1f);
        projection.Zoom = zoom;

        // At zoom 2, -1024 / 2 = -512, and adding the offset 512 gives world x 0.
        var world = projection.ToWorld(px, py);

        Assert.Equal(new Vector2(0, 512), world);
        Assert.Equal(new Vector2(px, py), projection.ToMap(world.X, world.Y));
        Assert.Equal(new Vector2(-512, 0), projection.Unscaled(px, py));
    }

    [Fact]
    public void A_tap_undoes_the_enlargement_and_the_zoom_together()
    {
        var projection = new MiniMapProjection();
        // Width and height differ, so mixed-up axes would show.
        projection.Configure(300, 600, 1.5f);
        projection.Zoom = 3.2f;

        var at = projection.ToMap(120, 75);

        var back = projection.ToWorld(at.X, at.Y);
        Assert.Equal(120, back.X, 3);
        Assert.Equal(75, back.Y, 3);
    }
}
