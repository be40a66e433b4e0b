using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// The main camera drawn through the pipeline into the window: the window shows the colours the camera drew, its
/// clear colour included, whatever their alpha, since a window shows none.
/// </summary>
public sealed class WindowCameraColourTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-camera-colour-" + Guid.NewGuid().ToString("N") + ".png");

    public void Dispose()
    {
        TestArtefacts.Keep(_shot, "camera-colour.png");
        File.Delete(_shot);
    }

    [WindowTheory]
    [InlineData(255)]
    [InlineData(90)]
    [InlineData(0)]
    public void The_window_shows_the_cameras_clear_colour_whatever_its_alpha(byte alpha)
    {
        using var host = new WindowHost(new WindowOptions("camera colour", [], 160, 120));
        try
        {
            QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([])]);
            var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
            // Looking up, away from the host's ground grid: the clear colour fills the picture.
            eye.Transform.Position = new Vector3(0f, 4f, 0f);
            eye.Transform.EulerAngles = new Vector3(-80f, 0f, 0f);
            eye.AddComponent<Camera>().BackgroundColor = new Color32(209, 180, 150, alpha);

            Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

            var image = PngPixels.Read(_shot);
            Assert.Equal(0xD1B496u, image.Pixels[image.Height / 2 * image.Width + image.Width / 2]);
        }
        finally
        {
            QualitySettings.RenderPipeline = null;
        }
    }
}
