/*
 * Runs the developer tools' test scene on a headless host and drives its components through
 * simulated keys, mouse and wheel. The constructor loads the scene and runs two frames, after
 * which each test fetches a component with Carried and checks it against a known number of frames.
 * The asset loader and render pipeline are global, so their earlier values are kept and restored.
 */
using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.GM;

/// <summary>The developer tools' test scene with its walker, its camera zoom and its screen-shock switch.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class DevToolsTestSceneTests : IDisposable
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// Both earlier values are read by field initializers, which run before the constructor body
    /// replaces the loader.
    /// </summary>
    private readonly IAssetLoader _previous = AssetLoaders.Current;
    private readonly RenderPipelineAsset? _previousPipeline = QualitySettings.RenderPipeline;
    private readonly HeadlessHost _host = new();

    public DevToolsTestSceneTests()
    {
        // The loader has to be in place before the scene is loaded, because the load goes through
        // the current one.
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path);
        Scenes.Load("DevToolsTest");
        _host.RunFrames(2, Frame);
    }

    public void Dispose()
    {
        _host.Dispose();
        AssetLoaders.Current = _previous;
        QualitySettings.RenderPipeline = _previousPipeline;
    }

    /// <summary>
    /// An empty path means a root object itself, otherwise the path is searched below each root.
    /// OfType drops roots without that child and children without the component, and First throws
    /// if nothing remains.
    /// </summary>
    private static T Carried<T>(string path) where T : Component =>
        Scenes.RootsOf(Scenes.ActiveSceneName).Select(root => path.Length == 0 ? root.Transform : root.Transform.Find(path))
            .OfType<Transform>().Select(found => found.SceneObject.GetComponent<T>()).OfType<T>().First();

    [Fact]
    public void The_walker_stands_still_without_keys_and_walks_3_metres_a_second_the_way_it_faces()
    {
        var walker = Carried<GMPlayerMove>("Player");
        var start = walker.Transform.Position;
        _host.RunFrames(15, Frame);
        Assert.Equal((start.X, start.Z), (walker.Transform.Position.X, walker.Transform.Position.Z));

        Input.SetKey(KeyCode.D, true);
        // Thirty frames of 1/30 second make one second, so 3 metres a second moves the walker 3
        // along X. The comparison allows for rounding to one decimal.
        _host.RunFrames(30, Frame);
        Input.SetKey(KeyCode.D, false);

        Assert.Equal(start.X + 3f, walker.Transform.Position.X, 1);
        Assert.Equal(start.Z, walker.Transform.Position.Z, 3);
        Assert.Same(walker.Transform.Find("Model"), walker.Model);
        var facing = walker.Model!.Forward;
        Assert.Equal(1f, facing.X, 3);
    }

    /// <summary>
    /// From the starting distance of 10, 20 notches take off 2, or 0.1 each. At that rate -500
    /// would give 60 and 500 would give -40, so those rows show the limits of 14 and 3. The lower
    /// limit is the zoom's own, as the camera body would allow 1.
    /// </summary>
    [Theory]
    [InlineData(-500f, 14f)]
    [InlineData(500f, 3f)]
    [InlineData(20f, 8f)]
    public void The_wheel_held_down_zooms_the_camera_between_3_and_14_metres_without_changing_its_pitch(float notches, float distance)
    {
        var zoom = Carried<GMGameCameraScale>("CameraZoom");
        var camera = zoom.VirtualCamera!;
        var body = camera.SceneObject.GetComponent<RigFramingBody>()!;
        Assert.Equal((1f, 14f, 10f), (body.MinimumDistance, body.MaximumDistance, body.CameraDistance));
        Assert.Equal(new Vector3(0, 1.01f, 0), camera.SceneObject.GetComponent<RigCameraOffset>()!.Offset);

        // The first scroll comes without the button and must leave the distance at 10. The same
        // scroll is then set again for the frame in which the button is held.
        Input.SetScroll(notches);
        _host.RunFrames(1, Frame);
        Assert.Equal(10f, zoom.CurDistance);
        Input.SetMouseButton(2, true);
        Input.SetScroll(notches);
        _host.RunFrames(1, Frame);
        Input.SetMouseButton(2, false);

        Assert.Equal(distance, zoom.CurDistance, 3);
        Assert.Equal(distance, body.CameraDistance, 3);
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation);
    }

    [Fact]
    public void The_debug_root_switches_the_screen_shock_pass_on_and_off()
    {
        // The pipeline must be set before InitPipelineData runs, and the feature is fetched after
        // that.
        QualitySettings.RenderPipeline = GameRenderPipeline.Create();
        UniRenderPipline.Instance.InitPipelineData();
        var debug = Carried<DebugRoot>("DebugRoot");
        var shock = UniRenderPipline.Instance.GetRenderFeature<ScreenShockyRenderPassFeature>()!;

        debug.TestShock();
        Assert.True(shock.IsActive);
        debug.TestShock2();
        Assert.False(shock.IsActive);
    }
}
