/*
 * Checks two results of MirrorFootprint: the rectangle of the texture a surface needs, and the
 * number of pixels a blur can carry a colour. The rectangle is compared with the surface's
 * corners, projected here separately, and has three outcomes: a part, an empty part when the
 * surface is off the screen, and null when the whole texture is needed. The blur's reach is
 * compared with a rendered picture in which a small lit square has been blurred. Viewing and
 * Surface share one headless host, made on first use, while the blur test brings its own PassBed.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>
/// The part of a mirror's texture that its surface's material reads: the surface's outline on the viewing camera's
/// screen, widened by the reflections' blur, which must never carry a colour farther than that.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class MirrorFootprintTests : IDisposable
{
    private const int Width = 200;
    private const int Height = 100;

    /// <summary>
    /// Read when xUnit creates the instance, before the test body can replace the static pipeline,
    /// so Dispose can put the earlier one back.
    /// </summary>
    private readonly RenderPipelineAsset? _pipeline = QualitySettings.RenderPipeline;
    private HeadlessHost? _host;
    private PassBed? _bed;

    public void Dispose()
    {
        _bed?.Dispose();
        _host?.Dispose();
        QualitySettings.RenderPipeline = _pipeline;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0f)]
    [InlineData(3f, -1f, 8f, 0f, 6f)]
    [InlineData(-4f, 2f, 12f, 30f, 6f)]
    [InlineData(0f, 0f, 10f, 45f, 40f)]
    public void The_part_holds_every_corner_of_the_surface_on_the_screen_and_little_more(float x, float y, float z, float turn, int margin)
    {
        var viewing = Viewing();
        var surface = Surface(new Vector3(x, y, z), new Vector3(2f, 0.02f, 2f), turn);

        var part = Assert.NotNull(MirrorFootprint.Of(viewing, surface, Width, Height, margin));

        // Viewport coordinates run from 0 to 1 across the screen, so they are multiplied by 200
        // and 100 to be compared in pixels.
        var corners = Corners(surface).Select(c => viewing.WorldToViewportPoint(c)).Select(v => new Vector2(v.X * Width, v.Y * Height)).ToArray();
        foreach (var corner in corners)
        {
            Assert.InRange(corner.X, part.X, part.X + part.Width);
            Assert.InRange(corner.Y, part.Y, part.Y + part.Height);
        }
        float spanX = corners.Max(c => c.X) - corners.Min(c => c.X), spanY = corners.Max(c => c.Y) - corners.Min(c => c.Y);
        // Allows one margin on each side and a pixel of rounding at each edge: a span of 20.4 with
        // margin 6 may give a part up to 34.4 wide.
        Assert.InRange(part.Width, spanX, spanX + (2 * margin) + 2);
        Assert.InRange(part.Height, spanY, spanY + (2 * margin) + 2);
    }

    [Theory]
    [InlineData(-60f, 0f, 10f)]
    [InlineData(60f, 0f, 10f)]
    [InlineData(0f, 40f, 10f)]
    public void A_surface_wholly_off_the_screen_leaves_nothing_to_draw(float x, float y, float z)
    {
        var part = MirrorFootprint.Of(Viewing(), Surface(new Vector3(x, y, z), new Vector3(2f, 0.02f, 2f), 0f), Width, Height, 8);

        // The product is 0 when either side is 0. The part must still have a value, since null
        // stands for the whole texture.
        Assert.Equal(0, part!.Value.Width * part.Value.Height);
    }

    /// <summary>
    /// The surface is 20 deep around the camera's own position, so it runs from z −10 to 10, and
    /// corners behind the camera have no meaningful place on the screen.
    /// </summary>
    [Fact]
    public void A_surface_reaching_behind_the_camera_needs_the_whole_texture() =>
        Assert.Null(MirrorFootprint.Of(Viewing(), Surface(new Vector3(0f, -1f, 0f), new Vector3(20f, 0.02f, 20f), 0f), Width, Height, 0));

    [Fact]
    public void A_surface_filling_the_screen_takes_the_whole_texture_and_no_more()
    {
        // The surface overflows the screen on both axes and the margin would widen it by another
        // 16, so the result shows that the part is cut to the texture.
        var part = MirrorFootprint.Of(Viewing(), Surface(new Vector3(0f, 0f, 5f), new Vector3(40f, 30f, 0.02f), 0f), Width, Height, 16);

        Assert.Equal(ViewportRect.Whole(Width, Height), part);
    }

    [Theory]
    [InlineData(1f, 1, 1f)]
    [InlineData(1f, 2, 1f)]
    [InlineData(2f, 1, 1.5f)]
    [InlineData(1f, 3, 2f)]
    public void The_blur_carries_a_lit_spot_no_farther_than_its_reach(float size, int iterations, float downsample)
    {
        var blur = new OmbrixBlurRF { _blurOn = true, _blurSize = size, _blurIterations = iterations, _downsample = downsample };
        _bed = new PassBed([new LitSpotFeature(), blur]);
        _bed.Camera.TargetTexture = new RenderTexture(128, 128, 24);
        _bed.Camera.BackgroundColor = new Color32(0, 0, 0, 255);
        _bed.Render();

        int reach = MirrorFootprint.Reach(size, iterations, downsample);
        var picture = ScreenPassesTests.Picture(_bed.Camera.TargetTexture);
        int farthest = 0;
        for (int py = 0; py < 128; py++)
        {
            for (int px = 0; px < 128; px++)
            {
                if (picture.GetPixel(px, py).R > 0)
                {
                    // The part is widened separately on each axis, so the larger axis distance
                    // counts, not the diagonal. Pixel (60, 70) lies 2 left of the square and 5
                    // past it, which gives 5.
                    farthest = Math.Max(farthest, Math.Max(Distance(px, LitSpotFeature.From, LitSpotFeature.To), Distance(py, LitSpotFeature.From, LitSpotFeature.To)));
                }
            }
        }
        Assert.True(farthest > 0, "the blur left no light at all");
        // The lower bound of 1 makes sure that the blur really spread the light, since an
        // unblurred square would satisfy any reach.
        Assert.InRange(farthest, 1, reach);
    }

    /// <summary>
    /// A down-sampling of 0 yields the WholeTexture marker instead of a computed distance.
    /// </summary>
    [Fact]
    public void Settings_without_down_sampling_blur_the_whole_texture() =>
        Assert.Equal(MirrorFootprint.WholeTexture, MirrorFootprint.Reach(1f, 1, 0f));

    [Fact]
    public void Only_blurs_that_are_on_widen_the_part()
    {
        // These settings do spread light when the blur is on, as the theory above renders, so a
        // reach of 0 can only come from the switch.
        var off = new OmbrixBlurRF { _blurOn = false, _blurSize = 1f, _blurIterations = 2, _downsample = 1f };
        var on = new OmbrixBlurRF { _blurOn = true, _blurSize = 1f, _blurIterations = 1, _downsample = 1.5f };
        // The blurs sit in the fourth renderer, and the three empty ones are needed to keep that
        // position.
        QualitySettings.RenderPipeline = new RenderPipelineAsset([new([]), new([]), new([]), new([off])]);
        Assert.Equal(0, MirrorFootprint.BlurReach());

        QualitySettings.RenderPipeline = new RenderPipelineAsset([new([]), new([]), new([]), new([off, on])]);
        Assert.Equal(MirrorFootprint.Reach(1f, 1, 1.5f), MirrorFootprint.BlurReach());
    }

    /// <summary>
    /// The range includes from and excludes to. For 62 to 66, pixel 61 gives 1, pixels 62 to 65
    /// give 0 and pixel 66 gives 1.
    /// </summary>
    private static int Distance(int at, int from, int to) => at < from ? from - at : at >= to ? at - to + 1 : 0;

    private Camera Viewing()
    {
        // The host has to exist before scene objects are made; whichever helper runs first creates
        // it and the other reuses it.
        _host ??= new HeadlessHost();
        var camera = new SceneObject("Viewing").AddComponent<Camera>();
        camera.PixelWidth = Width;
        camera.PixelHeight = Height;
        return camera;
    }

    private MeshRenderer Surface(Vector3 position, Vector3 size, float turn)
    {
        _host ??= new HeadlessHost();
        var holder = new SceneObject("Surface");
        holder.Transform.Position = position;
        holder.Transform.EulerAngles = new Vector3(0f, turn, 0f);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = size;
        return renderer;
    }

    private static IEnumerable<Vector3> Corners(MeshRenderer surface)
    {
        var half = surface.Size / 2f;
        foreach (float x in new[] { -half.X, half.X })
        {
            foreach (float y in new[] { -half.Y, half.Y })
            {
                foreach (float z in new[] { -half.Z, half.Z })
                {
                    // The corners are taken in the surface's own space and then transformed, so
                    // its turn and position are included.
                    yield return surface.Transform.TransformPoint(surface.Center + new Vector3(x, y, z));
                }
            }
        }
    }

    // A white square in the middle of a black picture, drawn before the blur.
    private sealed class LitSpotFeature : ScriptableRendererFeature
    {
        /// <summary>
        /// Columns and rows 62 to 65, a square of 4 in the middle of the 128-pixel target.
        /// </summary>
        public const int From = 62;
        public const int To = 66;

        private readonly LitSpotPass _pass = new() { renderPassEvent = RenderPassEvent.BeforeRenderingPostProcessing };

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(_pass);

        private sealed class LitSpotPass : ScriptableRenderPass
        {
            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
            {
                var target = renderingData.cameraData.targetTexture!;
                // Only the square is written; the test counts red, so it relies on the untouched
                // pixels having none.
                var spot = new Texture2D(target.Width, target.Height);
                for (int y = From; y < To; y++)
                {
                    for (int x = From; x < To; x++)
                    {
                        spot.SetPixel(x, y, new Color32(255, 255, 255, 255));
                    }
                }
                Graphics.Blit(spot, target);
            }
        }
    }
}
