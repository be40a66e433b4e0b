/*
 * Checks how a CustomDirectionalShadow registers its light with the shadow manager, builds its
 * matrices and shadow camera, and follows or gives back a target. Sun makes a light with the
 * component on it; nothing is registered until the host has run frames, so most tests run two
 * before looking at the manager's record. The manager and the default pipeline are shared by the
 * whole process, so the constructor starts from fresh ones and Dispose restores them.
 */
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class CustomDirectionalShadowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor body replaces the pipeline.
    /// </summary>
    private readonly RenderPipelineAsset? _previousPipeline = GraphicsSettings.DefaultRenderPipeline;

    public CustomDirectionalShadowTests()
    {
        Singletons.ForgetShadows();
        GraphicsSettings.DefaultRenderPipeline = GameRenderPipeline.Create();
    }

    public void Dispose()
    {
        _host.Dispose();
        GraphicsSettings.DefaultRenderPipeline = _previousPipeline;
        // Dropped last, so that nothing left in the manager while the host is torn down reaches
        // the next test.
        Singletons.ForgetShadows();
    }

    private static CustomDirectionalShadow Sun(string name = "Sun")
    {
        var sun = new SceneObject(name);
        // The light comes first, as the shadow component registers itself under the light of its
        // own object.
        sun.AddComponent<Light>();
        return sun.AddComponent<CustomDirectionalShadow>();
    }

    /// <summary>
    /// With a length of 20, the row for 0.25 expects 5.5, halfway between 10 and 1. Looking against
    /// the light, at -0.5, pushes the centre out to 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(0.75f, 1f)]
    [InlineData(0.25f, 10f + (1f - 10f) * 0.5f)]
    [InlineData(-0.5f, 15f)]
    public void The_camera_related_centre_lies_ahead_by_how_much_the_camera_looks_along_the_light(float d, float k) =>
        Assert.Equal(k, CustomDirectionalShadow.CameraRelatedDistance(d, 20f), 4);

    [Fact]
    public void One_frame_after_it_is_enabled_the_light_is_registered_with_its_sizes_and_a_shadow_camera()
    {
        var sun = Sun();
        // Enabling alone does not register the light; that waits for the frame loop.
        Assert.True(CustomShadowMgrSingleton.Instance.IsEmpty);

        _host.RunFrames(2);

        Assert.True(sun.IsInited());
        // A directional light has a single record, at index 0, and its face is -1 because it has
        // no cube faces.
        var record = CustomShadowMgrSingleton.Instance.DictShadows[sun._light!][0];
        Assert.Equal((1024, 1024, -1, true), (record.StaticShadowMapSize, record.DynamicShadowMapSize, record.FaceID, record.Inited));
        Assert.Equal("shadowCamera", record.ShadowCamera!.SceneObject.Name);
        Assert.True(record.UseDynamicMatrix);
        Assert.Equal(10f, record.StaticOrthSize);
    }

    [Fact]
    public void A_changed_dynamic_distance_rebuilds_the_projection_with_planes_widened_to_it()
    {
        var sun = Sun();
        _host.RunFrames(2);
        // Taken after the component has set itself up, so the comparison at the end is between two
        // built projections.
        var before = sun._gpuProjDynmic;

        sun.SetRendererCenter(sun.Transform, 80f, 0f, true);
        _host.RunFrames(1);

        Assert.Equal(80f, sun._LastDynamicShadowDistance);
        // The near and far planes follow the new distance, from -80 to 80.
        Assert.Equal(ShadowMatrices.Directional(80f, -80f, 80f), sun._gpuProjDynmic);
        Assert.NotEqual(before, sun._gpuProjDynmic);
    }

    [Fact]
    public void Two_follow_targets_without_a_reset_restore_the_first_targets_settings()
    {
        var sun = Sun();
        sun.SetRendererCenter(sun.Transform, 50f, 5f, false, 30f, CustomDirectionalShadow.DynamicCenterMode.CameraRelated);
        // Saves the settings in force at this moment, which are those of the first target. The
        // reset therefore returns to 50 and 5, not to the values from before the first call.
        sun.SetRendererCenter(sun.Transform, 60f, 6f, true);

        sun.ResetRendererCenter();

        Assert.Equal((50f, 5f, false, 30f, CustomDirectionalShadow.DynamicCenterMode.CameraRelated),
            (sun.DynamicShadowDistance, sun.m_CharaLightXAxisOffset, sun.m_FollowCamera, sun.DynamicCenterLength, sun.m_DynamicCenterMode));
        Assert.Null(sun.m_MainCameraTransformOverride);
    }

    [Fact]
    public void Disabling_a_shadow_resets_the_static_filtering_even_while_another_is_active()
    {
        var first = Sun("A");
        var second = Sun("B");
        // Set before the first frames, so that both shadows register with ESM.
        first.m_StaticShadowType = second.m_StaticShadowType = CustomShadowMgr.ShadowType.ESM;
        _host.RunFrames(2);

        first.Enabled = false;
        // The second shadow is still enabled with ESM here, yet the manager's static type falls
        // back to SSM.
        Assert.Equal(CustomShadowMgr.ShadowType.SSM, CustomShadowMgrSingleton.Instance.staticShadowType);

        second.Enabled = false;
        Assert.Equal(CustomShadowMgr.ShadowType.SSM, CustomShadowMgrSingleton.Instance.staticShadowType);
        Assert.True(CustomShadowMgrSingleton.Instance.IsEmpty);
    }

    [Fact]
    public void Switching_the_shadow_on_a_disabled_component_or_to_its_state_does_nothing()
    {
        var sun = Sun();
        // Disabled before a frame has run, so it has not been set up and SetShadowOn must not do
        // it either.
        sun.Enabled = false;

        sun.SetShadowOn(true);

        Assert.False(sun.IsInited());
        Assert.True(CustomShadowMgrSingleton.Instance.IsEmpty);
    }

    [Fact]
    public void The_shadow_camera_draws_square_depth_only_with_the_first_renderer_and_no_volumes()
    {
        var sun = Sun();

        _host.RunFrames(2);

        var camera = sun._projector!;
        Assert.Equal((false, false, false, false), (camera.RenderPostProcessing, camera.RenderShadows, camera.RequiresOpaqueTexture, camera.RequiresDepthTexture));
        // A volume mask of 0 selects no layers, which keeps volumes out.
        Assert.Equal((0, 0), (camera.RendererIndex, camera.VolumeLayerMask));
        Assert.Equal((1f, CameraClearFlags.SolidColor, false), (camera.Aspect, camera.ClearFlags, camera.Enabled));
    }

    [Fact]
    public void The_static_map_is_set_up_when_only_the_quality_level_names_the_pipeline()
    {
        var previousQuality = QualitySettings.RenderPipeline;
        // Copied to the quality level before the default is cleared, or there would be no pipeline
        // left to find.
        QualitySettings.RenderPipeline = GraphicsSettings.DefaultRenderPipeline;
        GraphicsSettings.DefaultRenderPipeline = null;
        try
        {
            var sun = Sun();

            _host.RunFrames(2);

            var record = CustomShadowMgrSingleton.Instance.DictShadows[sun._light!][0];
            Assert.Equal((1.5f, -0.02f), (record.DepthBias_S, record.NormalBias_S));
            Assert.Equal(ShadowMatrices.Directional(20f, -280f, 120f), record.ProjMatStatic);
        }
        finally
        {
            // Dispose restores the default pipeline but not the quality level's, so it is put back
            // here even when an assertion fails.
            QualitySettings.RenderPipeline = previousQuality;
        }
    }

    [Fact]
    public void A_switched_off_main_camera_is_still_the_one_the_dynamic_map_follows()
    {
        var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
        // Found by its tag although the camera component is off, so the dynamic map keeps a
        // transform to follow.
        eye.AddComponent<Camera>().Enabled = false;
        var sun = Sun();

        _host.RunFrames(2);

        Assert.Same(eye.Transform, sun._MainCameraTransform);
    }
}
