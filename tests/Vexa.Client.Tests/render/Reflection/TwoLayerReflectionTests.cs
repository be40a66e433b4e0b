/*
 * Tests how a PlanarReflection surface mirrors the scene into one or two textures. The rendering
 * tests build a viewer camera and a water surface, mostly through the Surface helper, render the
 * viewer, and then read the mirrored cameras that this left on the surface and the textures set on
 * its material. The surface finds the viewer through the static PlanarReflection.WorldCamera,
 * which tests replace and Dispose sets back. xUnit runs the tests of one collection one after
 * another, so no other test of the collection swaps that static during a run.
 */
using Vexa.Client.Render;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class TwoLayerReflectionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so textures set on this material by
    /// one test are not seen by the next.
    /// </summary>
    private readonly Material _material = new(Shader.Find("Mirror_shader")!);

    public void Dispose()
    {
        // WorldCamera is static and would otherwise keep returning a camera of the finished test.
        // The lookup is wrapped in a lambda, so the manager is asked at each call and not while
        // disposing.
        PlanarReflection.WorldCamera = () => DynamicRenderQueueManager.Instance.WorldCameraLookup();
        _host.Dispose();
    }

    /// <summary>
    /// Each side is divided by the down-sampling and then by three: 1920 / 2 / 3 = 320. The last
    /// row pins the rounding, as 1000 / 2 / 3 = 166.67 must give 167 and 700 / 2 / 3 = 116.67 must
    /// give 117, so cutting off the fraction would fail.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 2, 320, 180)]
    [InlineData(1920, 1080, 1, 640, 360)]
    [InlineData(1000, 700, 2, 167, 117)]
    public void The_textures_are_a_third_of_the_down_sampled_size(int w, int h, int down, int tw, int th) =>
        Assert.Equal((tw, th), PlanarReflection.TextureSize(w, h, down));

    [Fact]
    public void Both_layers_render_into_their_own_textures()
    {
        var (surface, main) = Surface(secondLayer: true);
        main.Render();

        // The helper leaves the surface's own down-sampling alone, and 1920 by 1080 giving 320 by
        // 180 matches a down-sampling of 2.
        Assert.Equal((320, 180), (surface._reflectionCamera!.TargetTexture!.Width, surface._reflectionCamera.TargetTexture.Height));
        Assert.Same(surface._reflectionCamera.TargetTexture, _material.GetRenderTexture(PlanarReflection._reflectionTex));
        Assert.Same(surface._reflectionCamera2!.TargetTexture, _material.GetRenderTexture(PlanarReflection._reflectionTex2));
        Assert.Equal(new Color32(0, 255, 0, 255), surface._reflectionCamera2.BackgroundColor);
        Assert.EndsWith("_Second Layer", surface._reflectionCamera2.SceneObject.Name);
    }

    /// <summary>
    /// The first render makes the first mirrored camera without a second one. Switching SecondLayer
    /// on afterwards does not add the missing camera at the next render, because the first one
    /// already exists.
    /// </summary>
    [Fact]
    public void A_second_layer_switched_on_later_waits_for_a_new_first_camera()
    {
        var (surface, main) = Surface(secondLayer: false);
        main.Render();
        Assert.Null(_material.GetRenderTexture(PlanarReflection._reflectionTex2));

        surface.SecondLayer = true;
        main.Render();
        Assert.Null(surface._reflectionCamera2);
    }

    [Fact]
    public void Disabling_keeps_the_cameras_and_destroying_removes_them()
    {
        var (surface, main) = Surface(secondLayer: true);
        main.Render();
        var first = surface._reflectionCamera!;

        // Switching off and on must reuse the camera; only destroying the surface's object takes
        // the mirrored camera's object with it.
        surface.Enabled = false;
        surface.Enabled = true;
        Assert.Same(first, surface._reflectionCamera);

        SceneObject.DestroyImmediate(surface.SceneObject);
        Assert.True(first.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Without_a_main_camera_it_does_not_listen()
    {
        // This has to be set before the component is added, since the surface looks for the viewer
        // as it starts. With none found, the render of an unrelated camera must not create a
        // mirrored camera.
        PlanarReflection.WorldCamera = () => null;
        var holder = new SceneObject("Water");
        holder.AddComponent<MeshRenderer>().sharedMaterial = _material;
        var surface = holder.AddComponent<PlanarReflection>();
        var other = new SceneObject("Other").AddComponent<Camera>();
        other.Render();

        Assert.Null(surface._reflectionCamera);
    }

    [Fact]
    public void The_first_mirrored_camera_renders_colour_only_with_the_reflections_renderer_whose_blur_keeps_its_configuration()
    {
        // The pipeline is put in place before the surface and its camera exist, so that the render
        // below goes through it.
        QualitySettings.RenderPipeline = GameRenderPipeline.Create();
        var (surface, main) = Surface(secondLayer: true, blur: (true, 1.5f, 2, 3));
        main.Render();

        var first = surface._reflectionCamera!;
        Assert.Equal((false, false, false, (int)OmbrixRenderingPaths.PlanarReflectionRenderData),
            (first.RequiresDepthTexture, first.RequiresOpaqueTexture, first.RenderShadows, first.RendererIndex));
        var blur = PlanarReflectionTests.ReflectionsBlur();
        // The surface was given (true, 1.5, 2, 3), yet the blur of the reflections renderer still
        // holds (true, 1, 1, 1.5). The surface's settings must not be written into that shared
        // configuration.
        Assert.Equal((true, 1f, 1, 1.5f), (blur._blurOn, blur._blurSize, blur._blurIterations, blur._downsample));
    }

    [Theory]
    [InlineData(true, CameraClearFlags.Skybox)]
    [InlineData(false, CameraClearFlags.SolidColor)]
    public void The_sky_switch_clears_the_first_layer_with_the_viewers_sky(bool reflectSkybox, CameraClearFlags clear)
    {
        var sky = new Material(Shader.Find("OMBRIX/OMBRIX_SkyBox_Boss")!);
        var (surface, main) = Surface(secondLayer: false, sky: sky, reflectSkybox: reflectSkybox);
        main.Render();

        var first = surface._reflectionCamera!;
        Assert.Equal(clear, first.ClearFlags);
        // With the switch off the mirrored camera has no sky material, even though the viewer
        // carries one; the null-conditional also accepts a camera without a Skybox component.
        Assert.Equal(reflectSkybox ? sky : null, first.SceneObject.GetComponent<Skybox>()?.material);
    }

    [Fact]
    public void A_surface_whose_shader_samples_no_reflection_is_not_rendered_and_says_so()
    {
        var plain = new Material(Shader.Find(Shader.StandardLit)!);
        var (surface, main) = Surface(secondLayer: true, material: plain);
        // The capture starts before the render because the first of the two expected errors is
        // logged during it.
        using var log = new LogCapture();

        main.Render();
        // Calling directly with no mirrored camera reaches the second refusal, which returns false
        // and logs its own error.
        bool renderedWithoutCamera = surface.RenderReflection(main, null);

        Assert.Null(plain.GetRenderTexture(PlanarReflection._reflectionTex));
        Assert.Null(plain.GetRenderTexture(PlanarReflection._reflectionTex2));
        Assert.False(renderedWithoutCamera);
        // The two messages say that the shader lacks the _ReflectionTex property and that the
        // reflection camera is invalid. Only the line endings are compared, so a prefix may change
        // freely.
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.EndsWith("Shader中缺少_ReflectionTex属性", StringComparison.Ordinal));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.EndsWith("反射Camera无效", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a viewer of 1920 by 1080 pixels and an enabled surface, and runs one frame so that
    /// both have started before the caller renders. Arguments left out keep the surface's own blur,
    /// the test's _material and a viewer without a sky.
    /// </summary>
    private (PlanarReflection Surface, Camera Main) Surface(bool secondLayer, (bool On, float Size, int Iterations, int Downsample)? blur = null,
        Material? material = null, Material? sky = null, bool reflectSkybox = false)
    {
        var eye = new SceneObject("Main") { Tag = Camera.MainCameraTag };
        var main = eye.AddComponent<Camera>();
        if (sky is not null)
        {
            eye.AddComponent<Skybox>().material = sky;
        }
        main.PixelWidth = 1920;
        main.PixelHeight = 1080;
        PlanarReflection.WorldCamera = () => main;
        var holder = new SceneObject("Water");
        // The holder stays inactive while the surface is configured, so the component first
        // becomes active with its layer, sky and blur settings already in place.
        holder.SetActive(false);
        holder.AddComponent<MeshRenderer>().sharedMaterial = material ?? _material;
        var surface = holder.AddComponent<PlanarReflection>();
        surface.SecondLayer = secondLayer;
        surface._reflectSkybox = reflectSkybox;
        if (blur is { } settings)
        {
            (surface._blurOn, surface._blurSize, surface._blurIterations, surface._downsample) = settings;
        }
        holder.SetActive(true);
        _host.Loop.RunFrame(0.016f);
        return (surface, main);
    }

    /// <summary>
    /// The second row is the hard case: centred at x = 60 with a half width of 100, the box spans x
    /// = -40 to 160, so its corners lie outside on both sides while its middle crosses the view. A
    /// test of corners alone would miss it. The last two rows lie behind the camera and beyond its
    /// far end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]
    [InlineData(60f, 0f, 20f, 100f, true)]
    [InlineData(0f, 0f, -20f, 1f, false)]
    [InlineData(0f, 0f, 2000f, 1f, false)]
    public void An_object_is_in_view_when_its_bounds_meet_the_frustum_even_with_every_corner_outside(float x, float y, float z, float halfWidth, bool expected)
    {
        var camera = new SceneObject("Viewer").AddComponent<Camera>();
        camera.Aspect = 16f / 9f;
        var box = new SceneObject("Box");
        box.Transform.Position = new System.Numerics.Vector3(x, y, z);
        // The scale is the full width, twice the half width; the other two sides are 2.
        box.Transform.LocalScale = new System.Numerics.Vector3(halfWidth * 2f, 2f, 2f);
        box.AddComponent<MeshRenderer>();

        Assert.Equal(expected, PlanarReflection.IsObjectInViewFrustum(camera, box));
    }
}
