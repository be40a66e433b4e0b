/*
 * Tests the planar reflections at two levels: the matrix and size arithmetic of
 * PlanarReflectionMath with worked numbers, and the PlanarReflectionDC component with real scene
 * objects. The helper Surface builds a mirror and its viewing camera, after which a test steps the
 * host once and usually calls ReflectionCameraRendering itself, where the mirrored camera and its
 * texture can then be inspected. The last test renders the viewing camera instead, so that the
 * reflection comes about through the pipeline. Tests concerned with the blur must install a
 * pipeline before they look the blur up.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class PlanarReflectionTests : IDisposable
{
    /// <summary>
    /// Created with each test instance, so it is already running when a test makes its first scene
    /// object.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The offset moves the plane along its normal by 0.07. The floor at 0 becomes 0.07, so height
    /// 5 maps to 2 × 0.07 − 5 = −4.86; the wall at x 2 becomes 2.07, so 5 maps to 4.14 − 5 = −0.86.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0f, 3f, 5f, -10f, 3f, -4.86f, -10f)]
    [InlineData(1f, 0f, 0f, 2f, 0f, 0f, 5f, 1f, 1f, -0.86f, 1f, 1f)]
    public void A_point_is_mirrored_in_the_plane_moved_by_the_offset(
        float nx, float ny, float nz, float px, float py, float pz, float x, float y, float z, float rx, float ry, float rz)
    {
        var normal = new Vector3(nx, ny, nz);
        // A point on the plane satisfies normal · point + d = 0, so taking 0.07 from d pushes the
        // plane forward along the normal.
        float d = -Vector3.Dot(normal, new Vector3(px, py, pz)) - 0.07f;

        var mirrored = PlanarReflectionMath.ApplyPoint(PlanarReflectionMath.ReflectionMatrix(new Vector4(normal, d)), new Vector3(x, y, z));

        Assert.Equal(rx, mirrored.X, 4);
        Assert.Equal(ry, mirrored.Y, 4);
        Assert.Equal(rz, mirrored.Z, 4);
    }

    [Fact]
    public void The_clip_plane_of_a_flat_surface_lies_the_offset_above_it_and_becomes_the_near_plane()
    {
        // With an identity view matrix camera space equals world space, so the plane can be read
        // directly: y − 0.07 = 0.
        var plane = PlanarReflectionMath.CameraSpacePlane(Matrix4x4.Identity, Vector3.Zero, Vector3.UnitY, 1f, 0.07f);
        Assert.Equal(new Vector4(0f, 1f, 0f, -0.07f), plane);

        var camera = new SceneObject("Main").AddComponent<Camera>();
        // PlanarReflectionMath is handed the transposed projection, with rows and columns swapped;
        // the matrix as the camera gives it would put its terms in the wrong places.
        var projection = Matrix4x4.Transpose(camera.projectionMatrix);
        // A plane in front of the camera, facing it: z = −2 in camera space.
        var facing = new Vector4(0f, 0f, -1f, -2f);
        var oblique = PlanarReflectionMath.CalculateObliqueMatrix(projection, facing);

        // The point has z −2 and so lies on the plane: −1 × −2 − 2 = 0. After division by w its
        // depth must be −1, the near end of a −1 to 1 depth range; x and y are arbitrary.
        var onPlane = PlanarReflectionMath.Apply(oblique, new Vector4(0.3f, -0.2f, -2f, 1f));
        Assert.Equal(-1f, onPlane.Z / onPlane.W, 4);
    }

    /// <summary>
    /// 1925 / 2 = 962.5 and 1081 / 2 = 540.5 both go to the even neighbour below, where rounding
    /// halves up would give 963 and 541. 1923 / 1.5 is exactly 1282.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.5f, 1280, 720)]
    [InlineData(1923, 1080, 1.5f, 1282, 720)]
    [InlineData(1925, 1081, 2f, 962, 540)]
    public void The_reflection_texture_is_the_camera_size_divided_rounded_half_to_even(int w, int h, float down, int tw, int th) =>
        Assert.Equal((tw, th), PlanarReflectionMath.TextureSize(w, h, down));

    /// <summary>
    /// Gives a camera passed in the same 1920 × 1080 size as a new one. Without blur settings the
    /// component keeps its own defaults.
    /// </summary>
    private static (PlanarReflectionDC Surface, Camera Main) Surface(string name, Camera? main = null, (bool On, float Size, int Iterations, float Downsample)? blur = null)
    {
        main ??= new SceneObject("Main").AddComponent<Camera>();
        main.PixelWidth = 1920;
        main.PixelHeight = 1080;
        var surface = new SceneObject(name);
        // The object stays inactive while it is assembled, so the component is not enabled before
        // its camera, material and blur settings are in place.
        surface.SetActive(false);
        surface.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Mirror_shader")!);
        var reflection = surface.AddComponent<PlanarReflectionDC>();
        reflection.mainCamera = main;
        if (blur is { } settings)
        {
            (reflection._blurOn, reflection._blurSize, reflection._blurIterations, reflection._downsample) = settings;
        }
        surface.SetActive(true);
        return (reflection, main);
    }

    [Fact]
    public void Two_surfaces_each_keep_their_own_mirrored_camera_and_bind_its_texture()
    {
        var (water, main) = Surface("Water");
        var (glass, _) = Surface("Glass", main);
        _host.Step(1f / 60f);

        water.ReflectionCameraRendering(main);
        glass.ReflectionCameraRendering(main);
        // Water is rendered again after glass, because a camera shared or replaced between
        // surfaces would show only when they take turns.
        water.ReflectionCameraRendering(main);

        Assert.False(water._reflectionCamera!.IsDestroyed);
        Assert.False(glass._reflectionCamera!.IsDestroyed);
        Assert.NotSame(water._reflectionCamera, glass._reflectionCamera);
        var texture = water._sharedMaterial!.GetRenderTexture(PlanarReflectionDC._reflectionTex)!;
        // 1920 × 1080 divided by 1.5, a factor the component brings itself, since the test sets
        // none.
        Assert.Equal((1280, 720), (texture.Width, texture.Height));
    }

    [Fact]
    public void Disabling_destroys_the_mirrored_camera_and_enabling_again_makes_a_new_one()
    {
        var (water, main) = Surface("Water");
        _host.Step(1f / 60f);
        water.ReflectionCameraRendering(main);
        // Held in a local because the field will refer to the new camera by the time the old one
        // is checked.
        var first = water._reflectionCamera!;

        water.Enabled = false;
        water.Enabled = true;
        water.ReflectionCameraRendering(main);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, water._reflectionCamera);
    }

    [Theory]
    [InlineData(true, RenderTextureFormat.DefaultHDR)]
    [InlineData(false, RenderTextureFormat.Default)]
    public void The_mirrored_camera_renders_colour_only_with_the_reflections_renderer_into_a_texture_of_the_viewers_range(bool hdr, RenderTextureFormat format)
    {
        var (water, main) = Surface("Water");
        main.AllowHDR = hdr;
        _host.Step(1f / 60f);

        water.ReflectionCameraRendering(main);

        var mirrored = water._reflectionCamera!;
        // The texture's format follows the viewing camera's HDR switch, which was set before the
        // mirrored camera was made.
        Assert.Equal((PlanarReflectionDC.TextureName, format), (mirrored.TargetTexture!.name, mirrored.TargetTexture.format));
        Assert.Equal((false, false, false), (mirrored.RequiresDepthTexture, mirrored.RequiresOpaqueTexture, mirrored.RenderShadows));
        Assert.Equal((int)OmbrixRenderingPaths.PlanarReflectionRenderData, mirrored.RendererIndex);
    }

    [Theory]
    [InlineData(true, CameraClearFlags.Skybox)]
    [InlineData(false, CameraClearFlags.SolidColor)]
    public void The_sky_switch_clears_the_reflection_with_the_viewers_sky(bool reflectSkybox, CameraClearFlags clear)
    {
        var (water, main) = Surface("Water");
        var sky = new Material(Shader.Find("OMBRIX/OMBRIX_SkyBox_Boss")!);
        main.SceneObject.AddComponent<Skybox>().material = sky;
        water._reflectSkybox = reflectSkybox;
        _host.Step(1f / 60f);

        water.ReflectionCameraRendering(main);

        var mirrored = water._reflectionCamera!;
        Assert.Equal(clear, mirrored.ClearFlags);
        // Without the sky the expected value is null, which a missing Skybox component and one
        // without a material both satisfy.
        Assert.Equal(reflectSkybox ? sky : null, mirrored.SceneObject.GetComponent<Skybox>()?.material);
    }

    [Fact]
    public void A_surface_whose_shader_samples_no_reflection_is_not_rendered_and_says_so()
    {
        var (water, main) = Surface("Water");
        _host.Step(1f / 60f);
        // Swapped after the step, so the component meets the unsuitable shader at rendering time.
        water._sharedMaterial = new Material(Shader.Find(Shader.StandardLit)!);
        using var log = new LogCapture();

        water.ReflectionCameraRendering(main);
        // Asks for a rendering without a mirrored camera, which must return false and log the
        // second message below.
        bool renderedWithoutCamera = water.RenderReflection(main, null);

        // The missing shader property does not stop the camera and texture from being made: the
        // texture is still set on the material and can be read back from it.
        Assert.Same(water._reflectionCamera!.TargetTexture, water._sharedMaterial.GetRenderTexture(PlanarReflectionDC._reflectionTex));
        Assert.False(renderedWithoutCamera);
        // The texts say that the shader lacks the _ReflectionTex property and that the reflection
        // camera is invalid. Only the line's end is compared, so a prefix may come before it.
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.EndsWith("Shader中缺少_ReflectionTex属性", StringComparison.Ordinal));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.EndsWith("反射Camera无效", StringComparison.Ordinal));
    }

    [Fact]
    public void A_mirrored_camera_made_at_the_first_rendering_leaves_the_blur_as_the_renderer_configures_it()
    {
        QualitySettings.RenderPipeline = GameRenderPipeline.Create();
        // Taken before the rendering and read again afterwards, so the assertion sees any change
        // made to the renderer's own blur object.
        var blur = ReflectionsBlur();
        // Each of the four settings differs from the renderer's, so any one of them carried over
        // would show.
        var (water, main) = Surface("Water", blur: (false, 2.5f, 3, 2f));
        _host.Step(1f / 60f);

        water.ReflectionCameraRendering(main);

        Assert.NotNull(water._reflectionCamera);
        Assert.Equal((true, 1f, 1, 1.5f), (blur._blurOn, blur._blurSize, blur._blurIterations, blur._downsample));
    }

    [Fact]
    public void A_scenes_camera_data_takes_the_mirrored_cameras_options_in_its_place()
    {
        var (water, main) = Surface("Water");
        var data = new SceneObject("ReflectionData").AddComponent<Camera>();
        water._reflectionCameraRendererData = data;
        _host.Step(1f / 60f);

        water.ReflectionCameraRendering(main);

        Assert.Equal((false, false, false, (int)OmbrixRenderingPaths.PlanarReflectionRenderData),
            (data.RequiresDepthTexture, data.RequiresOpaqueTexture, data.RenderShadows, data.RendererIndex));
        // The options went to the scene's camera data, so the mirrored camera itself keeps all
        // three switched on.
        Assert.Equal((true, true, true), (water._reflectionCamera!.RequiresDepthTexture, water._reflectionCamera.RequiresOpaqueTexture, water._reflectionCamera.RenderShadows));
    }

    [Fact]
    public void The_blurred_reflection_renders_frame_after_frame_without_garbage()
    {
        // The reflections' renderer alone: the viewing camera's own renderer draws nothing of its own.
        QualitySettings.RenderPipeline = new RenderPipelineAsset(
            [new ScriptableRendererData([]), new ScriptableRendererData([]), new ScriptableRendererData([]), new ScriptableRendererData([new OmbrixBlurRF { _blurOn = true, _blurSize = 1f, _blurIterations = 1, _downsample = 1.5f }])]);
        var (water, main) = Surface("Water");
        (main.PixelWidth, main.PixelHeight) = (96, 54);
        // The small target replaces the 1920 × 1080 size from Surface and keeps well over a
        // hundred renders quick.
        main.TargetTexture = new RenderTexture(96, 54, 24);
        main.Transform.Position = new Vector3(0f, 3f, -6f);
        main.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        _host.Step(1f / 60f);
        // The first frames create the mirrored camera, textures and other things that last, so
        // they run before allocations are measured.
        for (int i = 0; i < 20; i++)
        {
            main.Render();
        }
        // A blur switched off during these frames would make the allocation check pass without
        // testing it.
        Assert.True(ReflectionsBlur()._blurOn);

        SteadyAllocation.AssertNoneRoundAfterRound(4, 100, main.Render, "renders");
        // Shows that rendering the viewing camera did reach the surface, so the measured frames
        // included a reflection.
        Assert.NotNull(water._reflectionCamera);
    }

    /// <summary>
    /// Looks in the pipeline set at the time of the call, so one must be installed first. Single
    /// throws unless the reflections' renderer has exactly one blur.
    /// </summary>
    internal static OmbrixBlurRF ReflectionsBlur() =>
        QualitySettings.RenderPipeline!.RendererDataList[(int)OmbrixRenderingPaths.PlanarReflectionRenderData].RendererFeatures.OfType<OmbrixBlurRF>().Single();
}
