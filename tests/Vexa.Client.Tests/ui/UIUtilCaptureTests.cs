/*
 * Checks camera capture, from the returned texture to the PNG on disk and the log line, and the
 * shared grey material. Captures are written below AppInfo.DataPath, so the constructor points
 * that at a unique temporary folder and fixes the culture; Dispose restores both and removes the
 * folder. Cameras show only a plain background, which makes the expected pixels known.
 */
using System.Buffers.Binary;
using System.Drawing;
using System.Globalization;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using FrameUIUtil = Frame.UIUtil;

namespace Vexa.Client.Tests.Framework.Frame;

[Collection(SharedStateCollection.Name)]
public sealed class UIUtilCaptureTests : IDisposable
{
    private static readonly Color32 Sky = new(10, 20, 30, 255);
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the culture below hold the
    /// values from before the switch.
    /// </summary>
    private readonly string _previousDataPath = AppInfo.DataPath;
    private readonly CultureInfo _previousCulture = CultureInfo.CurrentCulture;
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "vexa-capture-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public UIUtilCaptureTests()
    {
        AppInfo.DataPath = _dataPath;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture; // short dates like 12/27/2026
    }

    public void Dispose()
    {
        _log.Dispose();
        CultureInfo.CurrentCulture = _previousCulture;
        AppInfo.DataPath = _previousDataPath;
        // The folder is never made by this class itself, and a test that captures nothing may
        // leave it missing.
        if (Directory.Exists(_dataPath))
        {
            Directory.Delete(_dataPath, recursive: true);
        }
        _host.Dispose();
    }

    private static Camera NewCamera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        return camera;
    }

    [Fact]
    public void A_camera_without_a_target_is_captured_at_the_rectangles_whole_pixel_size_and_written_as_a_png()
    {
        var camera = NewCamera();

        // Fractions are cut off, not rounded: 6.9 by 4.2 gives 6 by 4, which makes (5, 3) the last
        // pixel.
        Texture2D picture = FrameUIUtil.CaptureCamera(camera, new RectangleF(0, 0, 6.9f, 4.2f));

        Assert.Equal((6, 4), (picture.Width, picture.Height));
        Assert.Equal(Sky, picture.GetPixel(5, 3));
        Assert.Null(camera.TargetTexture);
        Assert.Null(RenderTexture.Active);
        // The file name carries the UTC date with underscores, as in 12_27_2026, because the
        // slashes of a short date would act as path separators.
        string expectedPath = Path.Combine(_dataPath + "/StreamingAssets", "renderTexture" + DateTime.UtcNow.ToString("MM_dd_yyyy", CultureInfo.InvariantCulture) + ".png");
        byte[] file = File.ReadAllBytes(expectedPath);
        Assert.Equal(picture.EncodeToPNG(), file);
        // In a PNG the width follows the 8-byte signature and the 4-byte length and type of the
        // first chunk, so it starts at byte 16 and the height at 20, both big-endian.
        Assert.Equal((6, 4), (BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20))));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Info && l.Text == "截图：" + expectedPath);
    }

    [Fact]
    public void A_camera_with_its_own_target_is_captured_at_that_size_and_keeps_it()
    {
        var camera = NewCamera();
        var own = new RenderTexture(3, 2, 24);
        camera.TargetTexture = own;

        // The camera's own 3 by 2 target decides the size, and the 100 by 100 rectangle does not.
        Texture2D picture = FrameUIUtil.CaptureCamera(camera, new RectangleF(0, 0, 100, 100));

        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Same(own, camera.TargetTexture);
        Assert.True(own.IsCreated);
        Assert.Equal(2, own.AntiAliasing);
    }

    [Fact]
    public void A_rectangle_under_a_pixel_is_an_error_that_leaves_the_camera_as_it_was()
    {
        var camera = NewCamera();

        // A width of 0.5 cuts down to 0 while the height stays valid. ThrowsAny also accepts types
        // derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => FrameUIUtil.CaptureCamera(camera, new RectangleF(0, 0, 0.5f, 10)));
        Assert.Null(camera.TargetTexture);
        Assert.False(Directory.Exists(_dataPath + "/StreamingAssets"));
    }

    [Fact]
    public void The_grey_material_is_made_once_from_the_grey_shader()
    {
        Material first = FrameUIUtil.GrayMaterial;
        var picture = new Texture2D(1, 1);
        picture.SetPixel(0, 0, new Color32(255, 0, 0, 90));

        // Source and destination are the same texture, so the grey result replaces the red pixel.
        Blitter.Blit(picture, picture, first);

        Assert.Same(first, FrameUIUtil.GrayMaterial);
        Assert.Equal("UI/Gray", first.Shader.Name);
        // Red 255 becomes 76 in the three colour channels, about 30 percent, and alpha 90 is kept.
        Assert.Equal(new Color32(76, 76, 76, 90), picture.GetPixel(0, 0));
    }
}
