/*
 * Swaps in a device that notes the calls it receives, and checks both that log and the resulting
 * pixels. A test names its steps in a string; Render splits it, wraps it in a StepsPass and
 * renders a camera, and the pass turns the steps into context and command buffer calls. What the
 * engine then hands over reaches RecordingDevice, which logs work on the mask and the copy and
 * passes it on to the processor, so the pixels are real. The log grows with each render, so a test
 * renders once.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering.Pipeline;

/// <summary>
/// A pass's clear and the renderers it draws after it into one target, through one view, reach the device as one
/// drawing (each binding of a target costs a software rasterizer a flush), and everything still lands in the order the
/// pass asked for it: a blit or a new view in between hands over what came before.
/// </summary>
public sealed class DeviceWorkBatchingTests : IDisposable
{
    private const int Size = 64;
    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Read after _host is created, because field initializers run in the order they are written,
    /// and kept so that Dispose can put it back.
    /// </summary>
    private readonly IRenderDevice _device = RenderDevice.Current;
    private readonly RecordingDevice _recorder = new();
    private readonly RenderTexture _mask = new(Size, Size, 24);
    private readonly RenderTexture _copy = new(Size, Size, 0);

    public DeviceWorkBatchingTests()
    {
        // Replaced before anything renders, so the first clear is logged too.
        RenderDevice.Current = _recorder;
        Box("Left", new Vector3(-2f, 0f, 10f), layer: 1);
        Box("Right", new Vector3(2f, 0f, 10f), layer: 2);
    }

    public void Dispose()
    {
        // The device is a static setting, so it is restored before the host goes; otherwise the
        // recorder would stay current after this test.
        RenderDevice.Current = _device;
        _host.Dispose();
    }

    /// <summary>
    /// The first clear comes from the pass's Configure and waits for the first drawing to carry it;
    /// with no steps it arrives alone. Beginning a measured stretch does not part the clear from
    /// the drawing, but ending one hands over what was drawn inside it.
    /// </summary>
    [Theory]
    [InlineData("draw left, draw right", "shapes 2 after a clear")]
    [InlineData("", "clear")]
    [InlineData("draw left, copy, draw right", "shapes 1 after a clear|blit|shapes 1")]
    [InlineData("draw left, narrow, draw right", "shapes 1 after a clear|shapes 1")]
    [InlineData("draw left, clear, draw right", "shapes 1 after a clear|shapes 1 after a clear")]
    [InlineData("measure, draw left, end measure, draw right", "shapes 1 after a clear|shapes 1")]
    public void The_device_gets_the_work_in_as_few_drawings_as_its_order_allows(string steps, string expected)
    {
        Render(steps);

        Assert.Equal(expected, string.Join("|", _recorder.Calls));
    }

    [Fact]
    public void Two_drawings_in_one_binding_leave_the_picture_of_two()
    {
        Render("draw left, draw right");

        var pixels = _mask.Surface;
        // Ten pixels to either side of the middle fall on the left and the right box, while (2, 2)
        // lies outside both and shows the clear.
        Assert.Equal(Red, pixels.GetPixel(Size / 2 - 10, Size / 2));
        Assert.Equal(Blue, pixels.GetPixel(Size / 2 + 10, Size / 2));
        Assert.Equal(White, pixels.GetPixel(2, 2));
    }

    [Fact]
    public void A_copy_between_two_drawings_holds_the_first_alone()
    {
        Render("draw left, copy, draw right");

        Assert.Equal(Red, _copy.Surface.GetPixel(Size / 2 - 10, Size / 2));
        // Still white, so the right box had not been drawn when the copy was taken, although it
        // does end up in the mask.
        Assert.Equal(White, _copy.Surface.GetPixel(Size / 2 + 10, Size / 2));
        Assert.Equal(Blue, _mask.Surface.GetPixel(Size / 2 + 10, Size / 2));
    }

    [Fact]
    public void A_clear_after_a_drawing_wipes_it_before_the_next()
    {
        Render("draw left, clear, draw right");

        Assert.Equal(White, _mask.Surface.GetPixel(Size / 2 - 10, Size / 2));
        Assert.Equal(Blue, _mask.Surface.GetPixel(Size / 2 + 10, Size / 2));
    }

    private void Render(string steps)
    {
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        // An empty string gives no steps at all, not one empty step.
        var pass = new StepsPass(_mask, _copy, steps.Split(", ", StringSplitOptions.RemoveEmptyEntries));
        QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([new StepsFeature(pass)])]);
        // Must be filled before the render. The camera's own target is left out, so work on it
        // does not appear in the log.
        _recorder.Watched.UnionWith([_mask, _copy]);
        camera.Render();
    }

    private static void Box(string name, Vector3 position, int layer)
    {
        var holder = new SceneObject(name) { Layer = layer };
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = new Vector3(2f);
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
    }

    /// <summary>
    /// The override material colours whatever is drawn, so the boxes' own materials do not matter.
    /// </summary>
    private static DrawingSettings MaskDrawing(Vector4 colour)
    {
        var mask = new Material(Shader.Find("OMBRIX/Unlit")!);
        mask.SetVector("_Color", colour);
        return new DrawingSettings(Shader.ForwardLitPass) { overrideMaterial = mask };
    }

    // Writes down what reaches the device for the watched targets, and draws it all on the processor.
    private sealed class RecordingDevice : IRenderDevice
    {
        public List<string> Calls { get; } = [];

        public HashSet<RenderTexture> Watched { get; } = [];

        public void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass)
        {
            Note(destination, "blit");
            ProcessorRenderDevice.Instance.Blit(source, destination, material, pass);
        }

        public void Clear(RenderTexture target, ClearFlag flags, Vector4 colour)
        {
            Note(target, "clear");
            ProcessorRenderDevice.Instance.Clear(target, flags, colour);
        }

        public void DrawShapes(RenderTexture target, Matrix4x4 viewProjection, ViewportRect viewport, List<ShapeDraw> draws, TargetClear? clearFirst = null)
        {
            // A clear merged into the drawing comes in as clearFirst and is logged in the same
            // entry; a clear sent by itself goes through Clear.
            Note(target, $"shapes {draws.Count}" + (clearFirst is null ? string.Empty : " after a clear"));
            ProcessorRenderDevice.Instance.DrawShapes(target, viewProjection, viewport, draws, clearFirst);
        }

        public void Download(RenderTexture target) => ProcessorRenderDevice.Instance.Download(target);

        public void Release(RenderTexture target) => ProcessorRenderDevice.Instance.Release(target);

        private void Note(RenderTexture target, string call)
        {
            // Filters the log alone: callers forward the work to the processor whether or not the
            // target is watched.
            if (Watched.Contains(target))
            {
                Calls.Add(call);
            }
        }
    }

    private sealed class StepsFeature(StepsPass pass) : ScriptableRendererFeature
    {
        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(pass);
    }

    // Clears the mask white, then runs the steps: a drawing of the left box in red or the right one in blue, a copy of
    // the mask, a narrower viewport, another clear, or the start or end of a measured stretch.
    private sealed class StepsPass(RenderTexture mask, RenderTexture copy, string[] steps) : ScriptableRenderPass
    {
        private static readonly ProfilingSampler Sampler = new("steps");

        public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTextureDescriptor)
        {
            ConfigureTarget(mask);
            ConfigureClear(ClearFlag.All, Vector4.One);
        }

        public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
        {
            var culled = context.Cull(renderingData.cameraData.camera);
            // A step that matches no case does nothing and raises no error, so a misspelt name
            // shows up only through the expected log or pixels.
            foreach (var step in steps)
            {
                // Each step gets a buffer of its own that is executed before the next step begins.
                // Drawings go straight to the context, so one buffer for all the steps would lose
                // their order against the clears and blits. For a drawing the buffer stays empty.
                var cmd = CommandBufferPool.Get(step);
                switch (step)
                {
                    case "draw left":
                    case "draw right":
                        bool left = step == "draw left";
                        var drawing = MaskDrawing(left ? new Vector4(1f, 0f, 0f, 1f) : new Vector4(0f, 0f, 1f, 1f));
                        // Layer n is bit n of the mask: the left box on layer 1 passes 1 << 1 = 2,
                        // the right one on layer 2 passes 1 << 2 = 4.
                        var filter = new FilteringSettings(RenderQueueRange.all, 1 << (left ? 1 : 2));
                        context.DrawRenderers(culled, ref drawing, ref filter);
                        break;
                    case "copy":
                        cmd.Blit(mask, copy);
                        break;
                    case "narrow":
                        // One row less than the full 64 is enough to make a different view, and it
                        // stays set for the drawings that follow.
                        cmd.SetViewport(new ViewportRect(0, 0, Size, Size - 1));
                        break;
                    case "clear":
                        cmd.ClearRenderTarget(true, true, Vector4.One);
                        break;
                    case "measure":
                        cmd.BeginSample(Sampler);
                        break;
                    case "end measure":
                        cmd.EndSample(Sampler);
                        break;
                }
                context.ExecuteCommandBuffer(cmd);
                CommandBufferPool.Release(cmd);
            }
        }
    }
}
