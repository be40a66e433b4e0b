/*
 * Checks what DepthFootprint reports for a render texture after different kinds of work on it. Run
 * is the way in for most tests: it installs a pipeline whose one feature, Drawer, enqueues a pass
 * that binds the map, records the test's commands and, if asked, draws the casters. The footprint
 * is read after Run returns, because the depth work is handed over when the camera ends. A fresh
 * map counts as whole, so tests that expect "unknown" clear it first to prove that the later step
 * caused it.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering.Pipeline;

/// <summary>
/// A target's depth footprint as a pass's work leaves it: empty after a clear, the box round the casters drawn since,
/// and unknown (everywhere) after a blit or a camera drawing into it, and for a target never cleared.
/// </summary>
public sealed class DepthFootprintTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RenderTexture _map = new(64, 64, 24);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_target_never_cleared_may_hold_depth_anywhere()
    {
        Assert.True(_map.DepthFootprint.IsWhole);
        Assert.False(_map.DepthFootprint.IsEmpty);
    }

    [Fact]
    public void The_footprint_is_the_box_round_the_casters_drawn_since_the_clear()
    {
        // Near spans (-2.5, 0, 9.5) to (-1.5, 2, 10.5) and Far (2, 0, 13) to (4, 1, 15). The
        // expected box takes the smaller corner and the larger one axis by axis, so its top of 2
        // comes from Near and its right side of 4 from Far.
        Caster("Near", new Vector3(-2f, 1f, 10f), new Vector3(1f, 2f, 1f));
        Caster("Far", new Vector3(3f, 0.5f, 14f), new Vector3(2f, 1f, 2f));

        Run(cmd => cmd.ClearRenderTarget(true, true, Vector4.One), drawCasters: true);

        var footprint = _map.DepthFootprint;
        Assert.False(footprint.IsWhole);
        Assert.False(footprint.IsEmpty);
        AssertNear(new Vector3(-2.5f, 0f, 9.5f), footprint.Min);
        AssertNear(new Vector3(4f, 2f, 15f), footprint.Max);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_clear_of_the_depth_empties_it(bool clearDepth, bool whole)
    {
        // Clearing the colour alone leaves the map as it began, never cleared in depth, and
        // therefore whole.
        Run(cmd => cmd.ClearRenderTarget(clearDepth, true, Vector4.One), drawCasters: false);

        Assert.Equal(whole, _map.DepthFootprint.IsWhole);
        Assert.Equal(!whole, _map.DepthFootprint.IsEmpty);
    }

    [Fact]
    public void A_blit_into_the_target_leaves_its_depth_unknown()
    {
        var source = new RenderTexture(64, 64, 0);
        Run(cmd =>
        {
            // Without this clear the map would be whole from the start and the blit would prove
            // nothing.
            cmd.ClearRenderTarget(true, true, Vector4.One);
            cmd.Blit(source, _map);
        }, drawCasters: false);

        Assert.True(_map.DepthFootprint.IsWhole);
    }

    [Fact]
    public void A_camera_drawing_into_the_target_leaves_its_depth_unknown()
    {
        Run(cmd => cmd.ClearRenderTarget(true, true, Vector4.One), drawCasters: false);
        Assert.True(_map.DepthFootprint.IsEmpty);
        var camera = new SceneObject("Into the map").AddComponent<Camera>();
        camera.TargetTexture = _map;
        // Takes away the pipeline that Run left installed; otherwise this render would run its
        // pass again and clear the map once more.
        QualitySettings.RenderPipeline = null;

        camera.Render();

        Assert.True(_map.DepthFootprint.IsWhole);
    }

    /// <summary>
    /// Compares by distance, as the box corners come out of float arithmetic.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");

    private static void Caster(string name, Vector3 position, Vector3 size)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = size;
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
    }

    // Runs the commands into the map from a camera looking along +z, then draws the casters it sees there.
    private void Run(Action<CommandBuffer> commands, bool drawCasters)
    {
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.PixelWidth = camera.PixelHeight = 64;
        camera.TargetTexture = new RenderTexture(64, 64, 24);
        // The setting is static and stays in place after Run, so a test that renders another
        // camera has to replace it.
        QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([new Drawer(_map, commands, drawCasters)])]);
        camera.Render();
        SceneObject.Destroy(camera.SceneObject);
    }

    private sealed class Drawer(RenderTexture map, Action<CommandBuffer> commands, bool drawCasters) : ScriptableRendererFeature
    {
        private readonly Pass _pass = new(map, commands, drawCasters);

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(_pass);

        private sealed class Pass(RenderTexture map, Action<CommandBuffer> commands, bool drawCasters) : ScriptableRenderPass
        {
            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
            {
                var cmd = CommandBufferPool.Get("map");
                cmd.SetRenderTarget(map);
                commands(cmd);
                // Executed before the buffer goes back to the pool, where it may be reused, and
                // before the casters are drawn: a clear coming after them would empty the
                // footprint again.
                context.ExecuteCommandBuffer(cmd);
                CommandBufferPool.Release(cmd);
                if (drawCasters)
                {
                    var drawing = new DrawingSettings(Shader.ShadowCasterPass);
                    var filtering = new FilteringSettings(RenderQueueRange.opaque);
                    // Culled with the eye camera, so a caster has to stand in that camera's view
                    // to count.
                    context.DrawRenderers(context.Cull(renderingData.cameraData.camera), ref drawing, ref filtering);
                }
                // The depth work reaches the device when the camera ends.
            }
        }
    }
}
