/*
 * Runs the bloom, blur and down-scale features on a small camera picture and checks pixels, queued
 * passes and shader values. Tests of plain arithmetic call the passes' static functions directly;
 * the others build a PassBed with the features, set up its camera and render once. PictureFeature
 * and LitSpotFeature paint a known picture before post-processing, so that the feature under test
 * has a predictable input. The window test draws the bloom on the graphics card as well and
 * compares that with the computed picture.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>The bloom's sizes and values, the Kawase blur's reduced copy and offsets, and the down-scale decisions.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BloomBlurDownScaleTests : IDisposable
{
    /// <summary>
    /// Stays null in the tests that only call static functions, which is why Dispose checks for it.
    /// </summary>
    private PassBed? _bed;

    public void Dispose() => _bed?.Dispose();

    /// <summary>
    /// Level 0 is already half the camera's size, and odd sizes round down: 1080 halved four times
    /// is 67.5, which gives 67.
    /// </summary>
    [Fact]
    public void Bloom_mips_halve_from_the_camera_size()
    {
        var sizes = Enumerable.Range(0, 4).Select(i => OmbrixBloomRF.CustomRenderPass.MipSize(1920, 1080, i)).ToArray();

        Assert.Equal([(960, 540), (480, 270), (240, 135), (120, 67)], sizes);
    }

    // Seven levels halve a 32-pixel camera past one pixel: the halving is plain integer halving, and the run still
    // goes through to its composite.
    [Fact]
    public void Levels_halved_past_one_pixel_have_no_pixels_and_the_bloom_still_runs()
    {
        _bed = new PassBed([Bloom(7)]);
        _bed.Camera.TargetTexture = new RenderTexture(32, 32, 24);
        using var log = new Vexa.Client.Tests.Support.LogCapture();

        _bed.Render();

        // 32 halves to 16, 8, 4, 2 and 1, so level 4 is the last with a pixel, and levels 5 and 6
        // are 0 by 0.
        Assert.Equal([(1, 1), (0, 0), (0, 0)], Enumerable.Range(4, 3).Select(i => OmbrixBloomRF.CustomRenderPass.MipSize(32, 32, i)));
        Assert.Empty(log.TextsAt(LogLevel.Error));
    }

    /// <summary>
    /// Scatter is clamped to 0..1 and then mapped to 0.05 + 0.9 × scatter, so -1 gives 0.05 and 2
    /// gives 0.95. The threshold goes from gamma to linear, 0.5 to 0.21404, and the last component
    /// is half of that. The second value passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0.05f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0.95f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.21404f, 0.10702f)]
    public void Bloom_params_clamp_the_scatter_and_take_the_threshold_to_linear(float scatter, float threshold, float s, float z, float w)
    {
        var p = OmbrixBloomRF.CustomRenderPass.Params(scatter, 7f, threshold);

        Assert.Equal(s, p.X, 4);
        Assert.Equal(7f, p.Y);
        Assert.Equal(z, p.Z, 4);
        Assert.Equal(w, p.W, 4);
    }

    /// <summary>
    /// A blur time of 0 is included because the bloom must still brighten the picture without any
    /// blur levels asked for.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    [InlineData(0)]
    public void Bloom_runs_over_the_camera_and_brightens_what_is_above_the_threshold(int blurTime)
    {
        var bloom = Bloom(blurTime);
        _bed = new PassBed([bloom]);
        _bed.Camera.TargetTexture = new RenderTexture(32, 32, 24);
        // 240 / 255 is about 0.94, above the threshold of 0.8 that Bloom sets.
        _bed.Camera.BackgroundColor = new Color32(240, 240, 240, 255);
        _bed.Render();

        var lit = ScreenPassesTests.Pixel(_bed.Camera.TargetTexture, 16, 16);
        Assert.True(lit.R > 245, $"a bright picture stays at {lit.R} after the bloom");
        // The scatter of 0.7 becomes 0.05 + 0.9 × 0.7 = 0.68. Bloom sets nothing for the second
        // component, so float.MaxValue is the feature's own default.
        Assert.Equal(new Vector4(0.05f + 0.9f * 0.7f, float.MaxValue, OmbrixBloomRF.CustomRenderPass.GammaToLinear(0.8f), OmbrixBloomRF.CustomRenderPass.GammaToLinear(0.8f) / 2f), bloom.bloomMat!.GetVector("_Params"));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void The_bloom_composites_over_a_copy_of_the_camera_colour_and_spreads_the_bright_spot(int blurTime)
    {
        var picture = BloomedPicture(Bloom(blurTime));

        var copy = Shader.GetGlobalRenderTexture("_BloomBlitTex");
        Assert.NotNull(copy);
        Assert.Equal((64, 40), (copy.Width, copy.Height));
        // Pixel (2, 30) lies far from the bright spot, so the copy must hold the plain ramp there,
        // give or take 2 for rounding.
        var kept = ScreenPassesTests.Pixel(copy, 2, 30);
        var ramp = PictureFeature.At(2, 30);
        Assert.True(Math.Abs(kept.R - ramp.R) <= 2 && Math.Abs(kept.G - ramp.G) <= 2 && Math.Abs(kept.B - ramp.B) <= 2, $"the copy holds {kept} for {ramp}");
        // The picture is stored row by row, so this is x = 25, y = 18. The spot ends at x = 23,
        // which means that extra red here can only have come from the blur.
        var nearSpot = picture[(18 * 64) + 25];
        Assert.True(nearSpot.R > PictureFeature.At(25, 18).R, "the spot's bloom does not reach its neighbours");
    }

    [WindowTheory]
    [InlineData(0.6f, 1f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.5f, 1f)]
    public void The_cards_bloom_draws_the_computed_picture(float intensity, float blue)
    {
        // Builds a new feature for each of the two runs, so that the card and the computed run
        // share no materials.
        OmbrixBloomRF Tinted()
        {
            var bloom = Bloom(4);
            bloom.Intensity = intensity;
            bloom.Tint = new Vector4(1f, 1f, blue, 1f);
            return bloom;
        }
        using var host = new WindowHost(new WindowOptions("bloom", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            var onCard = OnCard(Tinted());
            var computed = BloomedPicture(Tinted());

            // The largest difference in any colour channel of any pixel; alpha is not compared.
            int worst = onCard.Zip(computed).Max(pair => Math.Max(Math.Max(Math.Abs(pair.First.R - pair.Second.R), Math.Abs(pair.First.G - pair.Second.G)), Math.Abs(pair.First.B - pair.Second.B)));
            // The card's packed float targets round otherwise than the computed ones.
            Assert.True(worst <= 8, $"on the card the bloom of intensity {intensity} differs from the computed one by {worst} / 255");
            // Guards against an empty success: if the bloom did nothing, both pictures would be
            // the bare ramp and still agree.
            Assert.NotEqual(Ramp(), onCard);
        }
        finally
        {
            host.Close();
        }
    }

    // The ramp with its bright spot through the feature, drawn on the card of the open window and read back.
    private static Color32[] OnCard(ScriptableRendererFeature bloom)
    {
        // The pipeline is set by hand instead of through a PassBed, with the picture first and the
        // bloom after it. The window must already be open when this runs.
        QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([new PictureFeature(), bloom])]);
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.RenderPostProcessing = true;
        camera.TargetTexture = new RenderTexture(64, 40, 24);
        camera.Render();
        var target = ScreenPassesTests.Picture(camera.TargetTexture);
        // Goes row by row, index = y × width + x, the same order as BloomedPicture and Ramp, so
        // the arrays can be compared item by item.
        return Enumerable.Range(0, target.Width * target.Height).Select(i => target.GetPixel(i % target.Width, i / target.Width)).ToArray();
    }

    // A ramp with a bright spot, 64 × 40 unless told, through the feature.
    private Color32[] BloomedPicture(ScriptableRendererFeature bloom, int width = 64, int height = 40)
    {
        // A test may call this more than once, so the earlier bed is let go before a new one takes
        // the field.
        _bed?.Dispose();
        _bed = new PassBed([new PictureFeature(), bloom]);
        _bed.Camera.TargetTexture = new RenderTexture(width, height, 24);
        _bed.Render();
        var target = ScreenPassesTests.Picture(_bed.Camera.TargetTexture);
        return Enumerable.Range(0, target.Width * target.Height).Select(i => target.GetPixel(i % target.Width, i / target.Width)).ToArray();
    }

    private static Color32[] Ramp() => Enumerable.Range(0, 64 * 40).Select(i => PictureFeature.At(i % 64, i / 64)).ToArray();

    /// <summary>
    /// One missing material is enough to keep the whole bloom out of the queue, instead of failing
    /// while drawing.
    /// </summary>
    [Fact]
    public void Bloom_without_a_mask_material_adds_no_pass()
    {
        var bloom = Bloom(4);
        bloom.maskMat = null;
        _bed = new PassBed([bloom]);
        _bed.Render();

        Assert.Empty(_bed.Passes);
    }

    /// <summary>
    /// The brightest channel is 50 / 255, about 0.2, well under the threshold of 0.8, so the colour
    /// must come back exactly, without tolerance.
    /// </summary>
    [Fact]
    public void A_dark_picture_does_not_bloom()
    {
        _bed = new PassBed([Bloom(4)]);
        _bed.Camera.BackgroundColor = new Color32(30, 40, 50, 255);
        _bed.Render();

        Assert.Equal(new Color32(30, 40, 50, 255), ScreenPassesTests.Pixel(_bed.Camera.TargetTexture!, 5, 5));
    }

    /// <summary>
    /// The size is rounded to the nearest pixel, not cut off: 1000 / 3 = 333.3 gives 333 and 500 /
    /// 3 = 166.7 gives 167.
    /// </summary>
    [Theory]
    [InlineData(1024, 512, 1f, 512, 256)]
    [InlineData(1024, 512, 2f, 256, 128)]
    [InlineData(1000, 500, 1.5f, 333, 167)]
    public void The_blur_copy_is_the_target_over_twice_the_down_sampling(int w, int h, float down, int rw, int rh) =>
        Assert.Equal((rw, rh), OmbrixBlurRF.CustomRenderPass.ReducedSize(w, h, down));

    [Fact]
    public void The_blur_offset_grows_by_half_a_step_each_round()
    {
        var offsets = Enumerable.Range(0, 3).Select(i => OmbrixBlurRF.CustomRenderPass.Offset(1f, i, 1f)).ToArray();

        Assert.Equal([1f, 1.5f, 2f], offsets);
    }

    // The blur runs whenever it is on and the camera renders into a texture, also while the camera draws no part of it.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, true)]
    [InlineData(2, true, true)]
    public void The_blur_spreads_a_lit_spot_of_a_camera_rendering_into_a_texture(int iterations, bool drawsNothing, bool spread)
    {
        var blur = new OmbrixBlurRF { _blurOn = true, _blurSize = 1f, _blurIterations = iterations, _downsample = 1f };
        _bed = new PassBed([new LitSpotFeature(), blur]);
        _bed.Camera.TargetTexture = new RenderTexture(16, 16, 24);
        _bed.Camera.DrawnArea = drawsNothing ? new ViewportRect(0, 0, 0, 0) : null;
        _bed.Camera.BackgroundColor = new Color32(0, 0, 0, 255);
        _bed.Render();

        // The lit block starts at pixel 7, so (4, 4) lies three pixels away on both axes and turns
        // from black only if the blur carries light there.
        var corner = ScreenPassesTests.Pixel(_bed.Camera.TargetTexture, 4, 4);
        Assert.Equal(spread, corner.R > 0);
    }

    /// <summary>
    /// A pass is queued in all four cases. When the scale is not low enough or the switch is off,
    /// it moves to after the opaques and the global factor is written as 1. The second row shows
    /// that 0.84 is still not below the threshold.
    /// </summary>
    [Theory]
    [InlineData(0.85f, true, RenderPassEvent.AfterRenderingOpaques, 1f)]
    [InlineData(0.84f, true, RenderPassEvent.AfterRenderingOpaques, 1f)]
    [InlineData(0.35f, true, RenderPassEvent.BeforeRenderingOpaques, 0.35f)]
    [InlineData(0.35f, false, RenderPassEvent.AfterRenderingOpaques, 1f)]
    public void Down_scaling_happens_only_below_the_threshold(float scale, bool enabled, RenderPassEvent evt, float factor)
    {
        var feature = new OmbrixDownScaleRenderer { DownScale = scale, EnableDownScale = enabled };
        _bed = new PassBed([feature]);
        _bed.Render();

        Assert.Equal(evt, Assert.Single(_bed.Passes).renderPassEvent);
        Assert.Equal(factor, Shader.GetGlobalFloat(DownScaledRenderPass.ShaderProperty_GlobalOpaqueScaleFator));
    }

    /// <summary>
    /// Both sides take the same scale: 1920 × 0.75 = 1440 and 1080 × 0.75 = 810.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1440, 810)]
    [InlineData(0.35f, 672, 378)]
    public void The_down_scaled_target_is_the_camera_size_times_the_scale(float scale, int width, int height) =>
        Assert.Equal((width, height), DownScaledRenderPass.ScaledSize(1920, 1080, scale, sceneView: false));

    [Fact]
    public void Without_opaques_the_factor_is_one_and_transparents_follow_the_opaque_threshold()
    {
        var feature = new OmbrixDownScaleRenderer { CareOpaques = false, CareTransparents = true, DownScale = 0.9f, TransparentDownScale = 0.5f };
        _bed = new PassBed([feature]);
        // A leftover value that is clearly wrong, so that reading 1 afterwards proves that the
        // feature wrote it.
        Shader.SetGlobalFloat(DownScaledRenderPass.ShaderProperty_GlobalOpaqueScaleFator, 0.2f);
        _bed.Render();

        Assert.Equal(RenderPassEvent.AfterRenderingTransparents, Assert.Single(_bed.Passes).renderPassEvent);
        Assert.Equal(1f, Shader.GetGlobalFloat(DownScaledRenderPass.ShaderProperty_GlobalOpaqueScaleFator));
    }

    /// <summary>
    /// Needs both materials, since the feature adds no pass without the mask. The expected _Params
    /// of the brightness test are worked out from this threshold and scatter, so they change
    /// together.
    /// </summary>
    private static OmbrixBloomRF Bloom(int blurTime) => new()
    {
        Threshold = 0.8f,
        Scatter = 0.7f,
        BlurTime = blurTime,
        bloomMat = new Material(Shader.Find(GameRenderPipeline.BloomShaderName)!),
        maskMat = new Material(Shader.Find(GameRenderPipeline.BloomMaskShaderName)!),
    };

    // Draws a colour ramp with a bright spot as the camera's picture before post-processing.
    private sealed class PictureFeature : ScriptableRendererFeature
    {
        private readonly PicturePass _pass = new() { renderPassEvent = RenderPassEvent.BeforeRenderingPostProcessing };

        /// <summary>
        /// The spot covers x 17 to 23 and y 16 to 20. Elsewhere the channels fit a byte up to 64 ×
        /// 40, where red reaches 252, green 234 and blue falls to 74; a wider or taller picture
        /// would wrap round.
        /// </summary>
        public static Color32 At(int x, int y) => Math.Abs(x - 20) < 4 && Math.Abs(y - 18) < 3
            ? new Color32(255, 250, 235, 255)
            : new Color32((byte)(x * 4), (byte)(y * 6), (byte)(200 - x * 2), 255);

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(_pass);

        private sealed class PicturePass : ScriptableRenderPass
        {
            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
            {
                // Only works for a camera that has a target texture, so tests set one or use the
                // bed's own.
                var target = renderingData.cameraData.targetTexture!;
                var picture = new Texture2D(target.Width, target.Height);
                for (int y = 0; y < target.Height; y++)
                {
                    for (int x = 0; x < target.Width; x++)
                    {
                        picture.SetPixel(x, y, At(x, y));
                    }
                }
                // Covers the whole target, so the camera's background colour plays no part in
                // tests that use this picture.
                Graphics.Blit(picture, target);
            }
        }
    }

    // Lights the middle 2 × 2 pixels of the camera's picture before post-processing.
    private sealed class LitSpotFeature : ScriptableRendererFeature
    {
        private readonly LitSpotPass _pass = new() { renderPassEvent = RenderPassEvent.BeforeRenderingPostProcessing };

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(_pass);

        private sealed class LitSpotPass : ScriptableRenderPass
        {
            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
            {
                var target = renderingData.cameraData.targetTexture!;
                var spot = new Texture2D(target.Width, target.Height);
                // The positions are fixed, so 7 and 8 are the middle only of a 16 × 16 target, the
                // size the blur test uses.
                for (int y = 7; y < 9; y++)
                {
                    for (int x = 7; x < 9; x++)
                    {
                        spot.SetPixel(x, y, new Color32(255, 255, 255, 255));
                    }
                }
                Graphics.Blit(spot, target);
            }
        }
    }
}
