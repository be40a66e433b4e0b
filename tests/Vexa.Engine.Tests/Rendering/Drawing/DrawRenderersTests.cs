/*
 * Sends boxes through the whole render pipeline and measures the pixels they leave. Draw installs
 * a pipeline whose one feature is a Drawer, renders the camera, and returns how many renderers the
 * pass drew into _mask. Red and Grey then hand a colour test to Matching, which counts the pixels
 * that pass and finds their centre. The expected figures follow from the boxes' places and the
 * defaults of the camera that Camera() makes, so a change to either moves them.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering.Drawing;

/// <summary>
/// Renderers drawn by a pass into a target of its own, on the processor: where the camera sees them, in the
/// override colour or their own, nearer ones in front, shadow casters as depth, and within a set viewport.
/// </summary>
public sealed class DrawRenderersTests : IDisposable
{
    /// <summary>
    /// The mask and the camera share this size, so expected positions can be worked out directly in
    /// mask pixels.
    /// </summary>
    private const int Size = 64;
    private static readonly Color32 White = new(255, 255, 255, 255);
    private readonly HeadlessHost _host = new();
    private readonly RenderTexture _mask = new(Size, Size, 24);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_masked_box_lands_where_the_camera_sees_it_in_the_override_colour()
    {
        Box("Ahead", new Vector3(0f, 0f, 10f), 2f, layer: 0);
        Box("Right and up", new Vector3(3f, 2f, 10f), 2f, layer: 0);
        int drawn = Draw(Camera(), MaskDrawing(new Vector4(1f, 0f, 0f, 1f)), new FilteringSettings(RenderQueueRange.all));

        var pixels = _mask.Surface;
        Assert.Equal(2, drawn);
        Assert.Equal(new Color32(255, 0, 0, 255), pixels.GetPixel(Size / 2, Size / 2));
        Assert.Equal(White, pixels.GetPixel(2, 2));
        // The front face spans 2 / (2 × 9 × tan 30°) of the picture: about 12 pixels a side.
        var (count, centre) = Red(pixels, x => x < 40);
        // 12.3 pixels a side make about 152; the range leaves room for how the edges are rounded.
        Assert.InRange(count, 120, 180);
        Assert.InRange(centre.X, 31f, 33f);
        // At distance 9 one unit is about 6.16 pixels, so this box's front face spans x 44 to 57
        // and y 38 to 51, with Y growing upwards. The first box ends near column 38, which is why
        // a split at 40 parts them.
        var (_, other) = Red(pixels, x => x >= 40);
        Assert.True(other.X > 44f && other.Y > 38f, $"the box to the right and above shows at {other}");
    }

    [Fact]
    public void Only_renderers_of_the_filtered_layers_with_the_drawn_pass_are_drawn()
    {
        Box("Other layer", new Vector3(0f, 0f, 10f), 2f, layer: 5);
        var picture = Box("Picture shader", new Vector3(0f, 0f, 10f), 2f, layer: 0);
        picture.sharedMaterial = new Material(Shader.Find("UI/Gray")!);

        // Each box is left out for its own reason: the first has a fitting shader but sits on
        // layer 5, which the mask takes out, and the second is on an allowed layer but its shader
        // lacks the pass being drawn.
        int drawn = Draw(Camera(), MaskDrawing(new Vector4(0f, 0f, 0f, 1f)), new FilteringSettings(RenderQueueRange.all, ~(1 << 5)));

        Assert.Equal(0, drawn);
        Assert.Equal(White, _mask.Surface.GetPixel(Size / 2, Size / 2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_nearer_renderer_covers_the_farther_whatever_the_order(bool nearFirst)
    {
        var near = new Color32(0, 200, 0, 255);
        var far = new Color32(0, 0, 200, 255);
        if (nearFirst)
        {
            Box("Near", new Vector3(0f, 0f, 6f), 1f, 0).BaseColor = near;
            Box("Far", new Vector3(0f, 0f, 12f), 6f, 0).BaseColor = far;
        }
        else
        {
            Box("Far", new Vector3(0f, 0f, 12f), 6f, 0).BaseColor = far;
            Box("Near", new Vector3(0f, 0f, 6f), 1f, 0).BaseColor = near;
        }

        // No override material is given, so each box shows its own BaseColor and the two can be
        // told apart.
        Draw(Camera(), new DrawingSettings(Shader.ForwardLitPass), new FilteringSettings(RenderQueueRange.all));

        Assert.Equal(near, _mask.Surface.GetPixel(Size / 2, Size / 2));
        // The near box's front, 5.5 away, reaches about 5 pixels from the centre and the far
        // one's, 9 away, about 18, so 12 pixels to the right only the far box can show.
        Assert.Equal(far, _mask.Surface.GetPixel(Size / 2 + 12, Size / 2));
    }

    [Fact]
    public void Shadow_casters_leave_their_depth_seen_in_parallel()
    {
        Box("Caster", new Vector3(0f, 0f, 10f), 2f, 0);
        var camera = Camera();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        // The far plane sets the scale of the stored depth, so the expected grey depends on it.
        camera.FarClipPlane = 20f;

        Draw(camera, new DrawingSettings(Shader.ShadowCasterPass), new FilteringSettings(RenderQueueRange.all));

        // The front face at 9: (9 − 0.3) / (20 − 0.3) of the way to the far plane.
        var pixel = _mask.Surface.GetPixel(Size / 2, Size / 2);
        // 8.7 ÷ 19.7 is 0.4416, and times 255 that is about 112.6.
        Assert.InRange(pixel.R, 112, 114);
        Assert.Equal(pixel.R, pixel.G);
        // A box 2 wide in a parallel view 10 high covers a fifth of each side.
        var (count, _) = Grey(_mask.Surface);
        // A fifth of 64 is 12.8 pixels, so a side covers 12 to 14 of them depending on rounding.
        Assert.InRange(count, 12 * 12, 14 * 14);
    }

    [Fact]
    public void A_viewport_and_matrices_set_on_a_command_buffer_place_the_drawing()
    {
        Box("Caster", new Vector3(0f, 0f, 10f), 2f, 0);
        var camera = Camera();
        // The camera's own matrices are handed back unchanged, so the viewport alone accounts for
        // the move and the smaller size.
        var view = camera.worldToCameraMatrix;
        var projection = camera.projectionMatrix;

        Draw(camera, MaskDrawing(new Vector4(1f, 0f, 0f, 1f)), new FilteringSettings(RenderQueueRange.all), cmd =>
        {
            cmd.SetViewport(new ViewportRect(Size / 2, 0, Size / 2, Size / 2));
            cmd.SetViewProjectionMatrices(view, projection);
        });

        var (count, centre) = Red(_mask.Surface, _ => true);
        // The viewport is the lower right quarter, half as large each way: the 12.3 pixel face
        // shrinks to about 6.2, or some 38 pixels, and the picture's centre moves to (48, 16).
        Assert.InRange(count, 30, 50);
        Assert.InRange(centre.X, Size * 0.75f - 1f, Size * 0.75f + 1f);
        Assert.InRange(centre.Y, Size * 0.25f - 1f, Size * 0.25f + 1f);
    }

    /// <summary>
    /// The override material replaces the renderers' own when they are drawn, so a single flat
    /// colour marks what the pass covered.
    /// </summary>
    private static DrawingSettings MaskDrawing(Vector4 colour)
    {
        var mask = new Material(Shader.Find("OMBRIX/Unlit")!);
        mask.SetVector("_Color", colour);
        return new DrawingSettings(Shader.ForwardLitPass) { overrideMaterial = mask };
    }

    /// <summary>
    /// Position, rotation and field of view keep their defaults, on which the expected pixels rest:
    /// an eye at the origin looking along +Z with 30 degrees to either side. Its target is a
    /// separate texture, which keeps the camera's own picture out of _mask.
    /// </summary>
    private static Camera Camera()
    {
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        return camera;
    }

    /// <summary>
    /// The position is the box's middle, so its front face is half a size nearer: 9 for a box of 2
    /// at 10. The material has both passes the tests draw, forward and shadow caster; a test may
    /// swap it afterwards.
    /// </summary>
    private static MeshRenderer Box(string name, Vector3 position, float size, int layer)
    {
        var holder = new SceneObject(name) { Layer = layer };
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = new Vector3(size);
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        return renderer;
    }

    /// <summary>
    /// The pipeline has to be set before Render, and the count read after it, since the pass fills
    /// it in while executing. The aim action, if given, records commands that run just before the
    /// drawing.
    /// </summary>
    private int Draw(Camera camera, DrawingSettings drawing, FilteringSettings filtering, Action<CommandBuffer>? aim = null)
    {
        var feature = new Drawer(_mask, drawing, filtering, aim);
        QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([feature])]);
        camera.Render();
        return feature.Drawn;
    }

    /// <summary>
    /// Green has to be zero because the white background is also 255 in red.
    /// </summary>
    private static (int Count, Vector2 Centre) Red(Texture2D pixels, Func<int, bool> column) =>
        Matching(pixels, (x, c) => column(x) && c.R == 255 && c.G == 0);

    /// <summary>
    /// Whatever is darker than the white clear counts as drawn.
    /// </summary>
    private static (int Count, Vector2 Centre) Grey(Texture2D pixels) => Matching(pixels, (_, c) => c.R < 255);

    /// <summary>
    /// Adding 0.5 takes each pixel at its middle, so a shape centred in 64 columns averages 32 and
    /// not 31.5. When nothing matches, the centre is zero instead of a division by zero.
    /// </summary>
    private static (int Count, Vector2 Centre) Matching(Texture2D pixels, Func<int, Color32, bool> takes)
    {
        int count = 0;
        var sum = Vector2.Zero;
        for (int y = 0; y < pixels.Height; y++)
        {
            for (int x = 0; x < pixels.Width; x++)
            {
                if (takes(x, pixels.GetPixel(x, y)))
                {
                    count++;
                    sum += new Vector2(x + 0.5f, y + 0.5f);
                }
            }
        }
        return (count, count == 0 ? Vector2.Zero : sum / count);
    }

    private sealed class Drawer(RenderTexture target, DrawingSettings drawing, FilteringSettings filtering, Action<CommandBuffer>? aim) : ScriptableRendererFeature
    {
        /// <summary>
        /// One pass serves each frame, so the count it keeps can still be read when rendering is
        /// over.
        /// </summary>
        private readonly Pass _pass = new(target, drawing, filtering, aim);

        public int Drawn => _pass.Drawn;

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(_pass);

        private sealed class Pass(RenderTexture target, DrawingSettings drawing, FilteringSettings filtering, Action<CommandBuffer>? aim) : ScriptableRenderPass
        {
            public int Drawn { get; private set; }

            public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTextureDescriptor)
            {
                // The pass draws into the given texture and not the camera's; the white clear is
                // the background the pixel tests compare against, and clearing depth as well keeps
                // an earlier drawing from hiding this one.
                ConfigureTarget(target);
                ConfigureClear(ClearFlag.All, Vector4.One);
            }

            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
            {
                // The viewport and matrices must be executed before DrawRenderers to act on it,
                // and the buffer goes back to the pool only after it has been executed.
                if (aim is not null)
                {
                    var cmd = CommandBufferPool.Get("aim");
                    aim(cmd);
                    context.ExecuteCommandBuffer(cmd);
                    CommandBufferPool.Release(cmd);
                }
                // The call takes both by reference; passing locals keeps the captured settings
                // from being reassigned.
                var settings = drawing;
                var filter = filtering;
                Drawn = context.DrawRenderers(context.Cull(renderingData.cameraData.camera), ref settings, ref filter);
            }
        }
    }
}
