/*
 * Checks that command buffers attached to a camera run after it has cleared its target, stop once
 * removed, and survive the loss of their source texture. Each test fills a source texture by
 * rendering a red camera into it, attaches a copy from it to a blue camera, renders, and reads the
 * centre pixel. Red there means the copy ran, blue that just the clear did. Nothing else is placed
 * in the scene, so a camera's background colour is its whole picture.
 */
namespace Vexa.Engine.Tests.Cameras;

/// <summary>Command buffers a camera runs once it has drawn everything else into its target.</summary>
public sealed class CameraCommandBufferTests : IDisposable
{
    private static readonly Color32 Red = new(200, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 200, 255);

    private readonly HeadlessHost _host = new();
    private readonly List<string> _warnings = [];

    /// <summary>
    /// The event is static, so Dispose has to unsubscribe; otherwise the event would keep this
    /// instance alive and go on calling Note.
    /// </summary>
    public CameraCommandBufferTests() => PlatformLog.MessageLogged += Note;

    public void Dispose()
    {
        PlatformLog.MessageLogged -= Note;
        _host.Dispose();
    }

    private void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            _warnings.Add(message);
        }
    }

    private static Camera CameraInto(RenderTexture target, Color32 background)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.TargetTexture = target;
        return camera;
    }

    private static Color32 CentreOf(RenderTexture target)
    {
        // ReadPixels takes its pixels from the active render texture, so the target is made active
        // first and the static setting is cleared afterwards.
        RenderTexture.Active = target;
        var picture = new Texture2D(target.Width, target.Height);
        picture.ReadPixels(new System.Drawing.Rectangle(0, 0, target.Width, target.Height), 0, 0);
        RenderTexture.Active = null;
        return picture.GetPixel(target.Width / 2, target.Height / 2);
    }

    private static CommandBuffer CopyToCameraTarget(RenderTexture source)
    {
        // The name is what the warning about a skipped copy quotes.
        var buffer = new CommandBuffer { name = "copy" };
        buffer.Blit(source, new RenderTargetIdentifier(ScriptableRenderContext.CameraTargetName));
        return buffer;
    }

    [Fact]
    public void A_buffer_added_after_everything_copies_over_what_the_camera_cleared_its_target_to()
    {
        // The source is 8 by 8 and the target 16 by 16. An unscaled copy from the corner would
        // cover pixels 0 to 7 and miss the centre at 8, so the copy has to stretch.
        var source = new RenderTexture(8, 8);
        CameraInto(source, Red).Render();
        var camera = CameraInto(new RenderTexture(16, 16), Blue);

        camera.AddCommandBuffer(CameraDrawEvent.AfterEverything, CopyToCameraTarget(source));
        camera.Render();

        Assert.Equal(Red, CentreOf(camera.TargetTexture!));
    }

    [Fact]
    public void A_removed_buffer_no_longer_runs()
    {
        var source = new RenderTexture(8, 8);
        CameraInto(source, Red).Render();
        var camera = CameraInto(new RenderTexture(16, 16), Blue);
        var copy = CopyToCameraTarget(source);
        camera.AddCommandBuffer(CameraDrawEvent.AfterEverything, copy);

        // Removal takes the same event and the same buffer instance that were used to add it.
        camera.RemoveCommandBuffer(CameraDrawEvent.AfterEverything, copy);
        camera.Render();

        Assert.Equal(Blue, CentreOf(camera.TargetTexture!));
    }

    [Fact]
    public void A_destroyed_texture_is_released_and_a_copy_from_it_is_skipped_with_a_warning()
    {
        var source = new RenderTexture(8, 8);
        CameraInto(source, Red).Render();
        var camera = CameraInto(new RenderTexture(16, 16), Blue);
        camera.AddCommandBuffer(CameraDrawEvent.AfterEverything, CopyToCameraTarget(source));

        // The buffer still refers to the texture when the camera renders. The clear must go ahead
        // and the copy alone be dropped, which leaves the target blue.
        source.Destroy();
        camera.Render();

        Assert.False(source.IsCreated);
        Assert.Equal(Blue, CentreOf(camera.TargetTexture!));
        Assert.Contains(_warnings, w => w.Contains("'copy'", StringComparison.Ordinal));
    }
}
