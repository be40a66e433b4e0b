/*
 * Checks a render target's life and its limits: it is created by drawing, read back through
 * ReadPixels and given up by Release. ReadPixels takes its source from the static
 * RenderTexture.Active, so each test that reads sets that first and does not depend on what an
 * earlier test left there. A camera's background colour serves as the known picture, since the
 * scenes hold nothing else to draw.
 */
using System.Drawing;

namespace Vexa.Engine.Tests.Rendering;

public sealed class RenderTextureTests : IDisposable
{
    private static readonly Color32 Teal = new(0, 128, 128, 255);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Camera NewCamera(RenderTexture target)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.TargetTexture = target;
        return camera;
    }

    [Fact]
    public void A_headless_render_leaves_the_cameras_clear_colour_in_every_pixel()
    {
        var target = new RenderTexture(4, 3);
        var camera = NewCamera(target);
        camera.BackgroundColor = Teal;

        camera.Render();
        RenderTexture.Active = target;
        var picture = new Texture2D(4, 3);
        picture.ReadPixels(new Rectangle(0, 0, 4, 3), 0, 0);

        Assert.True(target.IsCreated);
        Assert.All(Pixels(picture), p => Assert.Equal(Teal, p));
    }

    [Fact]
    public void ReadPixels_copies_the_area_to_the_given_corner_counting_rows_from_the_bottom()
    {
        var target = new RenderTexture(4, 4);
        var camera = NewCamera(target);
        camera.BackgroundColor = Color32.White;
        camera.Render();
        RenderTexture.Active = target;
        var picture = new Texture2D(3, 3);

        // The 2x1 area lands on columns 1 and 2 of row 2, the top row of the 3x3 texture, and just
        // fits. The count of two below shows that no other pixel turned white.
        picture.ReadPixels(new Rectangle(2, 2, 2, 1), 1, 2);

        Assert.Equal(Color32.White, picture.GetPixel(1, 2));
        Assert.Equal(Color32.White, picture.GetPixel(2, 2));
        Assert.Equal(2, Pixels(picture).Count(p => p == Color32.White));
    }

    /// <summary>
    /// The first two areas need 5 columns of a target that has 4. The third fits the target but
    /// would end at column 4 of a texture 3 wide. The last has no width, and an empty area is
    /// refused as well, not skipped.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2, 2, 0, 0)]
    [InlineData(0, 0, 5, 1, 0, 0)]
    [InlineData(0, 0, 2, 2, 2, 0)]
    [InlineData(0, 0, 0, 1, 0, 0)]
    public void ReadPixels_refuses_areas_outside_the_target_or_the_texture(int x, int y, int width, int height, int destX, int destY)
    {
        RenderTexture.Active = new RenderTexture(4, 4);
        var picture = new Texture2D(3, 3);

        Assert.Throws<ArgumentOutOfRangeException>(() => picture.ReadPixels(new Rectangle(x, y, width, height), destX, destY));
    }

    [Fact]
    public void Without_an_active_target_there_is_nothing_to_read()
    {
        RenderTexture.Active = null;

        Assert.Throws<InvalidOperationException>(() => new Texture2D(2, 2).ReadPixels(new Rectangle(0, 0, 1, 1), 0, 0));
    }

    [Fact]
    public void A_released_texture_gives_its_pixels_back_and_stops_being_the_active_target()
    {
        var target = new RenderTexture(2, 2);
        var camera = NewCamera(target);
        camera.BackgroundColor = Color32.White;
        camera.Render();
        RenderTexture.Active = target;

        // The target is still active here, so Release has to clear RenderTexture.Active too, or
        // later reads would go to a texture without pixels.
        target.Release();

        Assert.False(target.IsCreated);
        Assert.Null(RenderTexture.Active);
    }

    /// <summary>
    /// Zero and negative sizes are refused. In the last case the size is fine and only the depth of
    /// 8 is wrong, while 0, 16 and 24 are not among the refused values.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(4, -1, 0)]
    [InlineData(4, 4, 8)]
    public void Sizes_and_depths_are_checked(int width, int height, int depth)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(width, height, depth));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(8, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void Anti_aliasing_takes_powers_of_two_up_to_eight(int samples, bool accepted)
    {
        var target = new RenderTexture(2, 2, 16);

        // Record.Exception returns null when nothing is thrown, which lets one test cover both the
        // accepted and the refused counts.
        var error = Record.Exception(() => target.AntiAliasing = samples);

        Assert.Equal(accepted, error is null);
    }

    /// <summary>
    /// Goes row by row from y = 0 and reads the texture as it is enumerated, so the result shows
    /// its pixels at that moment.
    /// </summary>
    private static IEnumerable<Color32> Pixels(Texture2D texture) =>
        Enumerable.Range(0, texture.Height).SelectMany(y => Enumerable.Range(0, texture.Width).Select(x => texture.GetPixel(x, y)));
}
