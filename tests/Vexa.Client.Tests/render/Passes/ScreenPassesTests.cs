/*
 * Renders frames through a PassBed, which joins a headless camera, the renderer feature under test
 * and its volume components, then checks what the pass wrote on its material or the pixels it left
 * in the camera's target. Where a feature needs a shader, the test assigns it before building the
 * bed; camera, display and world hooks are changed afterwards, and Render comes last. Much of that
 * input is static, so the class belongs to the shared-state collection, whose tests xUnit does not
 * run in parallel with one another. Pixel and Picture bring the target back for reading, and
 * StripesFeature supplies a picture with a known edge.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>The sharpening, screen cloud, shock, raw and colour-split passes over a headless camera.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScreenPassesTests : IDisposable
{
    /// <summary>
    /// Null until Bed runs. It holds one bed, so a test should call Bed once, or the earlier bed is
    /// never disposed here.
    /// </summary>
    private PassBed? _bed;

    /// <summary>
    /// xUnit makes a new instance for each case and disposes it afterwards, even when an assertion
    /// failed.
    /// </summary>
    public void Dispose()
    {
        _bed?.Dispose();
        // The sharpness is static and outlives the test, so it goes back to 1, the value the
        // in-game case expects.
        GameConfig.SGSR_EdgeSharpness = 1f;
    }

    /// <summary>
    /// Stores the bed for Dispose and returns it in the same expression.
    /// </summary>
    private PassBed Bed(ScriptableRendererFeature feature, params VolumeComponent[] components) => _bed = new PassBed([feature], components);

    /// <summary>
    /// Both axes take the same scale: 2400 × 0.7 = 1680 and 1080 × 0.7 = 756.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1200, 540)]
    [InlineData(0.7f, 1680, 756)]
    public void In_the_game_sharpening_targets_the_scaled_display_rounded_up(float scale, int width, int height)
    {
        var feature = new SGSRRenderPassFeature();
        feature.settings.shader = Shader.Find(GameRenderPipeline.SharpenShaderName);
        var bed = Bed(feature, new SGSRVolume { EdgeSharpness = { value = 2f } });
        Screen.currentResolution = new Resolution(2400, 1080);
        ScalableBufferManager.ResizeBuffers(scale, scale);
        // With a world present the material gets sharpness 1 although the volume says 2; the next
        // test leaves this hook alone and gets the volume's 2.
        RenderWorldHooks.WorldManagerExists = () => true;
        bed.Render();

        var material = feature.SGSRPass!.SGSRMaterial!;
        // The casts drop any fraction of the sizes, while the sharpness is compared exactly.
        Assert.Equal((width, height, 1f), ((int)material.GetFloat("_ScreenWidth"), (int)material.GetFloat("_ScreenHeight"), material.GetFloat("_EdgeSharpness")));
    }

    [Fact]
    public void Without_the_world_sharpening_takes_the_display_and_the_volume_sharpness()
    {
        var feature = new SGSRRenderPassFeature();
        feature.settings.shader = Shader.Find(GameRenderPipeline.SharpenShaderName);
        var bed = Bed(feature, new SGSRVolume { EdgeSharpness = { value = 2f } });
        Screen.currentResolution = new Resolution(2400, 1080);
        // The buffers are halved so that a pass wrongly following them would report 1200 × 540
        // instead of the full display.
        ScalableBufferManager.ResizeBuffers(0.5f, 0.5f);
        bed.Render();

        var material = feature.SGSRPass!.SGSRMaterial!;
        Assert.Equal((2400f, 1080f, 2f), (material.GetFloat("_ScreenWidth"), material.GetFloat("_ScreenHeight"), material.GetFloat("_EdgeSharpness")));
    }

    [Fact]
    public void A_camera_without_post_processing_is_enqueued_but_nothing_is_set()
    {
        var feature = new SGSRRenderPassFeature();
        feature.settings.shader = Shader.Find(GameRenderPipeline.SharpenShaderName);
        var bed = Bed(feature, new SGSRVolume());
        bed.Camera.RenderPostProcessing = false;
        bed.Render();

        Assert.Single(bed.Passes);
        // The material already exists at this point, so a missing property shows that the pass
        // wrote nothing to it.
        Assert.False(feature.SGSRPass!.SGSRMaterial!.HasFloat("_EdgeSharpness"));
    }

    [Fact]
    public void Sharpening_runs_over_the_camera_picture_and_leaves_a_flat_one_as_it_is()
    {
        var feature = new SGSRRenderPassFeature();
        feature.settings.shader = Shader.Find(GameRenderPipeline.SharpenShaderName);
        var bed = Bed(feature, new SGSRVolume { EdgeSharpness = { value = 2f } });
        // Sharpening works on differences between neighbouring pixels. A flat picture has none, so
        // a changed pixel would mean that the pass damages the colour on its way through.
        bed.Camera.BackgroundColor = new Color32(100, 100, 100, 255);
        bed.Render();

        // A volume found by the pass rules out that the picture is unchanged merely because the
        // pass never got its settings.
        Assert.NotNull(feature.SGSRPass!.SGSRVolume);
        Assert.Equal(new Color32(100, 100, 100, 255), Pixel(bed.Camera.TargetTexture!, 3, 3));
    }

    [Fact]
    public void The_screen_cloud_takes_the_players_ground_position()
    {
        var feature = new ScreenCloudRenderPassFeature();
        feature.settings.shader = Shader.Find(GameRenderPipeline.ScreenCloudShaderName);
        var bed = Bed(feature, new ScreenCloudVolume());
        RenderWorldHooks.WorldManagerExists = () => true;
        RenderWorldHooks.MainPlayerLookupPosition = () => new Vector3(12f, 3f, -40f);
        bed.Render();

        var material = feature.ScreenCloudPass!.ScreenCloudMaterial!;
        // The height of 3 is dropped and z moves into the second component, so (12, 3, −40)
        // becomes (12, −40, 0, 0).
        Assert.Equal(new Vector4(12f, -40f, 0f, 0f), material.GetVector("_PlayerPos"));
        // The volume was built without settings, so this fade and the colour below are what the
        // material gets when nobody overrides them.
        Assert.Equal(0.4f, material.GetFloat("_Fade"));
        Assert.Equal(new Vector4(186f, 207f, 193f, 255f) / 255f, material.GetVector("_Color"));
    }

    [Fact]
    public void The_screen_cloud_mixes_the_top_of_the_picture_towards_its_colour()
    {
        var feature = new ScreenCloudRenderPassFeature();
        feature.settings.shader = Shader.Find(GameRenderPipeline.ScreenCloudShaderName);
        var bed = Bed(feature, new ScreenCloudVolume { Fade = { value = 1f, overrideState = true } });
        bed.Camera.BackgroundColor = new Color32(0, 0, 0, 255);
        bed.Render();

        var target = bed.Camera.TargetTexture!;
        // Row 11 is the top and row 0 the bottom. The background is black, so green can only come
        // from the cloud, and the sum is an int, so adding 60 cannot wrap round at 255.
        Assert.True(Pixel(target, 8, 11).G > Pixel(target, 8, 0).G + 60, "the top is not nearer the cloud colour than the bottom");
    }

    [Fact]
    public void The_shock_pass_hands_its_ring_to_the_material_and_needs_its_volume()
    {
        var feature = new ScreenShockyRenderPassFeature();
        feature.settings.shader = Shader.Find(GameRenderPipeline.ScreenShockShaderName);
        // These settings blend only where the volume overrides them.
        var volume = new ScreenShockyVolume
        {
            FocalPoint = { value = new Vector2(0.3f, 0.6f), overrideState = true },
            Size = { value = 0.2f, overrideState = true },
            Magnification = { value = 0.5f, overrideState = true },
            Speed = { value = 3f, overrideState = true },
        };
        var bed = Bed(feature, volume);
        bed.Render();

        var material = feature.ScreenShockyPass!.ScreenShockyMaterial!;
        // The two-part focal point arrives padded with zeros, because materials take four-part
        // vectors.
        Assert.Equal((new Vector4(0.3f, 0.6f, 0f, 0f), 0.2f, 0.5f, 3f), (material.GetVector("_FocalPoint"), material.GetFloat("_Size"), material.GetFloat("_Magnification"), material.GetFloat("_Speed")));

        bed.Volume.Profile!.Components.Clear();
        // 9 differs from the volume's 0.2, so it survives the second frame only if the pass writes
        // nothing once its volume is gone.
        material.SetFloat("_Size", 9f);
        bed.Render();
        Assert.Equal(9f, material.GetFloat("_Size"));
    }

    [Fact]
    public void The_raw_pass_draws_through_its_material_on_the_target_its_feature_handed_it()
    {
        var feature = new ScreenRawPassFeature();
        feature.settings.shader = Shader.Find("UI/Gray");
        var bed = Bed(feature, new ScreenRawPassVolume());
        bed.Camera.BackgroundColor = new Color32(200, 0, 0, 255);
        bed.Render();

        var grey = Pixel(bed.Camera.TargetTexture!, 4, 4);
        // One comparison checks that red equals green and red equals blue.
        Assert.Equal((grey.R, grey.R), (grey.G, grey.B));
        // Red alone weighs about 0.3 in the grey, so 200 gives about 60, with one step either way
        // for rounding.
        Assert.InRange(grey.R, (byte)59, (byte)61);
    }

    /// <summary>
    /// An offset of 40 passes and 55 comes down to 40, while both radii arrive unchanged.
    /// </summary>
    [Theory]
    [InlineData(40, 2f, 40f, 2f)]
    [InlineData(55, 0.5f, 40f, 0.5f)]
    public void The_split_reaches_the_material_clamped(int offset, float radius, float expectedOffset, float expectedRadius)
    {
        var feature = new ScreenRgbSplitterRenderFeature();
        var bed = Bed(feature, new ScreenRgbSplitter { SplitOffset = { value = offset }, Radius = { value = radius } });
        bed.Render();

        Assert.Equal((expectedOffset, expectedRadius), (feature.mFeatureMaterial!.GetFloat("_RgbSplitOffset"), feature.mFeatureMaterial.GetFloat("_RgbSplitRadius")));
        Assert.Equal(RenderPassEvent.BeforeRenderingPostProcessing, Assert.Single(bed.Passes).renderPassEvent);
    }

    /// <summary>
    /// With offset 12, the pixel at x 16 takes its red from x 28, inside the stripe: 255 against a
    /// green of 40 passes the margin of 100. With offset 0 both stay at 40.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(12, true)]
    public void The_split_blits_every_frame_and_no_offset_leaves_the_picture_as_it_was(int offset, bool splits)
    {
        var feature = new ScreenRgbSplitterRenderFeature();
        var bed = Bed(feature, new ScreenRgbSplitter { SplitOffset = { value = offset }, Radius = { value = 0.01f } });
        // The target must be at least 30 wide for the stripe's columns 28 and 29 to fit.
        bed.Camera.TargetTexture = new RenderTexture(32, 8, 24);
        bed.Camera.BackgroundColor = new Color32(40, 40, 40, 255);
        var stripes = new StripesFeature();
        bed.Data.RendererFeatures.Insert(0, stripes);
        // The sampler is static and keeps counting across tests, so only the difference over this
        // frame means anything.
        int blits = ScreenRgbSplitterPass.mProfilingSampler.SampleCount;
        bed.Render();

        // The stripes pass is queued as well, hence the filter by type.
        Assert.Single(bed.Passes, pass => pass is ScreenRgbSplitterPass);
        Assert.Equal(1, ScreenRgbSplitterPass.mProfilingSampler.SampleCount - blits);
        // The offset's width left of a white stripe, the split reads red from it.
        var beside = Pixel(bed.Camera.TargetTexture, 16, 4);
        Assert.Equal(splits, beside.R > beside.G + 100);
    }

    [Fact]
    public void The_split_skips_other_cameras_unless_previewed()
    {
        var feature = new ScreenRgbSplitterRenderFeature();
        var splitter = new ScreenRgbSplitter();
        var bed = Bed(feature, splitter);
        bed.Camera.cameraType = CameraType.SceneView;
        bed.Render();
        Assert.Empty(bed.Passes);

        // The bed holds this same volume object, so the switch takes effect at the next render
        // without a new bed.
        splitter.PreviewInSceneView.value = true;
        bed.Render();
        Assert.Single(bed.Passes);
    }

    internal static Color32 Pixel(RenderTexture target, int x, int y) => Picture(target).GetPixel(x, y);

    // A white stripe near the right edge of a dark picture, drawn before the post-processing.
    private sealed class StripesFeature : ScriptableRendererFeature
    {
        /// <summary>
        /// This event comes before the split's BeforeRenderingPostProcessing, so the split finds
        /// the stripe already in the target.
        /// </summary>
        private readonly StripesPass _pass = new() { renderPassEvent = RenderPassEvent.AfterRenderingOpaques };

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(_pass);

        private sealed class StripesPass : ScriptableRenderPass
        {
            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
            {
                var target = renderingData.cameraData.targetTexture!;
                var picture = new Texture2D(target.Width, target.Height);
                for (int y = 0; y < target.Height; y++)
                {
                    for (int x = 0; x < target.Width; x++)
                    {
                        picture.SetPixel(x, y, x is >= 28 and < 30 ? new Color32(255, 255, 255, 255) : new Color32(40, 40, 40, 255));
                    }
                }
                // The blit covers the whole target, so nothing drawn earlier in the frame remains
                // to disturb the comparison.
                Graphics.Blit(picture, target);
            }
        }
    }

    /// <summary>The target's pixels, read back from wherever the device keeps them.</summary>
    internal static Texture2D Picture(RenderTexture target)
    {
        var picture = new Texture2D(target.Width, target.Height);
        // ReadPixels reads from the active target, so it has to be set first.
        RenderTexture.Active = target;
        picture.ReadPixels(new System.Drawing.Rectangle(0, 0, target.Width, target.Height), 0, 0);
        // The active target is static. It is cleared, not put back to what it was, so a caller
        // that relies on its own active target must set it again.
        RenderTexture.Active = null;
        return picture;
    }
}
