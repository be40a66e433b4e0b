/*
 * Checks that a camera's picture is rendered into a texture and handed to an image as its sprite.
 * The camera only clears to a plain background colour, so the expected value of a pixel is known
 * without drawing anything. Screen size is shared state that the second test changes and Dispose
 * puts back.
 */
using System.Numerics;
using Vexa.Engine;
using FrameUIUtil = Frame.UIUtil;

namespace Vexa.Client.Tests.Framework.Frame;

[Collection(SharedStateCollection.Name)]
public sealed class UIUtilBlurTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // Restored here, not in the test, so that a failed assertion cannot leave 64 by 32 behind.
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    private static Camera CameraOf(Color32 background)
    {
        var camera = new SceneObject("world camera").AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    [Fact]
    public void The_cameras_picture_becomes_the_images_sprite_and_the_targets_are_reset()
    {
        var sky = new Color32(10, 20, 30, 255);
        var camera = CameraOf(sky);
        var image = new SceneObject("BlurImage").AddComponent<Image>();

        FrameUIUtil.ScreenshotToBlurImage(camera, image);

        Sprite sprite = Assert.IsType<Sprite>(image.Sprite);
        Texture2D pixels = Assert.IsType<Texture2D>(sprite.Pixels);
        Assert.Equal(new SpriteRect(0, 0, pixels.Width, pixels.Height), sprite.Rect);
        Assert.Equal(Vector2.Zero, sprite.Pivot);
        Assert.Equal(sky, pixels.GetPixel(0, 0));
        // Opposite corners together show that the picture reaches across the texture.
        Assert.Equal(sky, pixels.GetPixel(pixels.Width - 1, pixels.Height - 1));
        Assert.Null(camera.TargetTexture);
        Assert.Null(RenderTexture.Active);
    }

    [Fact]
    public void Later_screenshots_reuse_the_first_screen_size_and_show_the_new_picture()
    {
        var image = new SceneObject("BlurImage").AddComponent<Image>();
        FrameUIUtil.ScreenshotToBlurImage(CameraOf(new Color32(1, 1, 1, 255)), image);
        SpriteRect first = image.Sprite!.Rect;

        // A size unlike the first makes any renewed reading of the screen show up in the sprite's
        // rectangle.
        Screen.Width = 64;
        Screen.Height = 32;
        var dusk = new Color32(200, 100, 50, 255);
        FrameUIUtil.ScreenshotToBlurImage(CameraOf(dusk), image);

        Assert.Equal(first, image.Sprite!.Rect);
        Assert.Equal(dusk, image.Sprite.Pixels!.GetPixel(first.Width / 2, first.Height / 2));
    }
}
