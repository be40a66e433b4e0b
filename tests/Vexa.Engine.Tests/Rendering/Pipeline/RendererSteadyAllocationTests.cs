/*
 * Checks that rendering the same camera again and again allocates no managed memory once caches
 * and pools are filled. The scene has two volumes to blend and a feature whose pass clears and
 * draws a target of its own. Twenty renders warm everything up before SteadyAllocation measures
 * several rounds.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering.Pipeline;

/// <summary>A camera drawn through its renderer frame after frame, volumes blended and a pass clearing and drawing a target, makes no garbage once warmed.</summary>
public sealed class RendererSteadyAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Renders_after_warm_up_allocate_nothing_round_after_round()
    {
        // The volume with the higher priority is made first, so creation order is the reverse of
        // blending order.
        foreach (var priority in new[] { 1f, 0f })
        {
            var volume = new SceneObject("Volume " + priority).AddComponent<Volume>();
            volume.priority = priority;
            volume.Profile = new VolumeProfile();
            volume.Profile.Components.Add(new FilmGrain());
        }
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(8, 8, 24);
        QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([new MaskFeature(new RenderTexture(8, 8, 24))])]);
        // The first renders may allocate for things made once and kept, so they are left out of
        // the measurement.
        for (int i = 0; i < 20; i++)
        {
            camera.Render();
        }

        SteadyAllocation.AssertNoneRoundAfterRound(Rounds, RendersPerRound, camera.Render, "renders");
    }

    /// <summary>
    /// Five rounds of 100 make 500 measured renders, so even an allocation that happens only now
    /// and then can show.
    /// </summary>
    private const int Rounds = 5;
    private const int RendersPerRound = 100;

    // Clears its own target and draws the scene's renderers into it (there are none), as the mask passes do.
    private sealed class MaskFeature(RenderTexture mask) : ScriptableRendererFeature
    {
        /// <summary>
        /// Made once with the feature. A pass made in AddRenderPasses would itself be garbage on
        /// each render and fail the test.
        /// </summary>
        private readonly MaskPass _pass = new(mask) { renderPassEvent = RenderPassEvent.BeforeRenderingOpaques };

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(_pass);

        private sealed class MaskPass(RenderTexture mask) : ScriptableRenderPass
        {
            /// <summary>
            /// These are fields so that Execute makes no new settings, and they are not readonly
            /// because DrawRenderers takes them by reference.
            /// </summary>
            private DrawingSettings _drawing = new(Shader.ForwardLitPass);
            private FilteringSettings _filtering = new(RenderQueueRange.all);

            public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTextureDescriptor)
            {
                ConfigureTarget(mask);
                ConfigureClear(ClearFlag.All, Vector4.One);
            }

            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData) =>
                context.DrawRenderers(renderingData.cullResults, ref _drawing, ref _filtering);
        }
    }
}
