using System.Numerics;
using VexaProject.Module;

namespace Vexa.Client.Tests.Maps.WorldMap;

public sealed class MiniMapAreaFitTests
{
    // The window's picture: 256 units, its top-right corner on the content's centre.
    private static readonly (Vector2, Vector2, Vector2) TownPicture = (new(256, 256), Vector2.Zero, new(1, 1));

    [Theory]
    // A 2133 × 1200 canvas with the 380-unit list at 20: the height limits, 1020 / 256.
    [InlineData(2133f, 1200f, 400f, 3.984375f)]
    // Without a list the width grows, the height still limits.
    [InlineData(2133f, 1200f, 0f, 3.984375f)]
    // A narrow canvas: the width beside the list limits.
    [InlineData(1000f, 1200f, 400f, 1.5859375f)]
    public void The_picture_fills_the_limiting_side_of_the_area_and_sits_in_its_middle(float width, float height, float listRight, float fit)
    {
        var (found, content) = MiniMapAreaFit.Of(new Vector2(width, height), listRight, TownPicture);

        Assert.Equal(fit, found, 4);
        float left = listRight + MiniMapAreaFit.Margin;
        float areaCentreX = left + ((width - left - MiniMapAreaFit.ButtonColumn) / 2f) - (width / 2f);
        // The picture's centre lies half its enlarged size left of and below the content's centre.
        var pictureCentre = content + new Vector2(-128f * fit, -128f * fit);
        Assert.Equal(areaCentreX, pictureCentre.X, 3);
        Assert.Equal(0f, pictureCentre.Y, 3);
    }

    [Theory]
    [InlineData(300f, 300f)]
    [InlineData(0f, 0f)]
    public void A_canvas_with_no_room_or_a_picture_already_large_enough_leaves_the_content_as_made(float width, float height)
    {
        Assert.Equal((1f, Vector2.Zero), MiniMapAreaFit.Of(new Vector2(width, height), 400f, TownPicture));
    }

    [Fact]
    public void A_picture_larger_than_its_area_is_never_shrunk()
    {
        var (fit, _) = MiniMapAreaFit.Of(new Vector2(2133f, 1200f), 400f, (new(2048, 2048), Vector2.Zero, new(0.5f, 0.5f)));

        Assert.Equal(1f, fit);
    }
}
