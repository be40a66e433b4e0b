/*
 * Tests a camera render from end to end: the order passes run in, what shaders are told, how
 * volumes blend and what content can set. The render tests plug a small feature into a camera
 * through the `Camera` helper. Recorder logs the red byte it finds in the target, so one string
 * shows both order and picture, while TemporaryKeeper remembers the texture it was lent. The
 * volume tests build objects with the `Volume` helper and read the blended Probe from
 * VolumeManager.instance. Pipeline, volume manager and shader values are reached statically, so
 * the tests run between the making and the disposal of a host.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering.Pipeline;

/// <summary>A camera drawn through a renderer: passes in event order around the scene, failures contained, volumes blended.</summary>
public sealed class RendererPipelineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Filled by the steps of a Recorder. xunit makes a new instance of the class for each case, so
    /// the list starts empty.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Passes_run_in_event_order_the_early_ones_before_the_scene_is_drawn()
    {
        // The passes are enqueued out of event order, so the log only matches if the renderer
        // sorts them. "post" and "post2" share an event and must keep the order they were enqueued
        // in.
        var camera = Camera(new Recorder(_log, ("late", RenderPassEvent.AfterRenderingPostProcessing), ("early", RenderPassEvent.BeforeRenderingOpaques), ("post", RenderPassEvent.BeforeRenderingPostProcessing), ("post2", RenderPassEvent.BeforeRenderingPostProcessing)));
        camera.BackgroundColor = new Color32(10, 20, 30, 255);

        camera.Render();

        // The 10 is the red of the background colour. "early" still sees 0 because it runs before
        // the target is cleared to that colour.
        Assert.Equal(["early saw 0", "post saw 10", "post2 saw 10", "late saw 10"], _log);
    }

    [Fact]
    public void A_camera_hands_shaders_the_game_time_and_its_way_back_from_clip_space_to_the_world()
    {
        var camera = Camera(new Recorder(_log));
        camera.Transform.Position = new Vector3(3f, 2f, 1f);
        // A frame has to run before the render. With the clock still at zero, the time check could
        // pass without the renderer having set anything.
        _host.Loop.RunFrame(0.25f);
        camera.Render();

        Assert.Equal(GameTime.Time, Shader.GetGlobalFloat(ScriptableRenderer.TimeName));
        Assert.True(GameTime.Time > 0f);
        // Vectors are rows here, so the view matrix comes first in the product. The point is
        // divided by W to reach normalised clip space, and the way back needs a second divide,
        // since the inverse of a projection gives a W other than 1.
        var clip = Vector4.Transform(new Vector4(4f, 5f, 20f, 1f), camera.worldToCameraMatrix * camera.projectionMatrix);
        var back = Vector4.Transform(clip / clip.W, Shader.GetGlobalMatrix(ScriptableRenderer.InverseViewProjectionName));
        Assert.True(Vector3.Distance(new Vector3(4f, 5f, 20f), new Vector3(back.X, back.Y, back.Z) / back.W) < 1e-3f);
    }

    [Fact]
    public void A_failing_pass_is_logged_and_the_others_still_run()
    {
        var camera = Camera(new Recorder(_log, ("fails", RenderPassEvent.AfterRenderingOpaques), ("after", RenderPassEvent.AfterRenderingTransparents)));

        camera.Render();

        // "fails" throws before it logs, so it leaves no entry. The later pass still finds the
        // picture the scene left, with the background colour the camera has by default.
        Assert.Equal(["after saw 38"], _log);
    }

    [Fact]
    public void Temporary_targets_are_given_back_at_the_end_of_the_camera_and_reused()
    {
        var keeper = new TemporaryKeeper();
        var camera = Camera(keeper);
        camera.Render();
        // Kept before the second render, which overwrites Seen.
        var first = keeper.Seen;
        camera.Render();

        Assert.NotNull(first);
        Assert.Same(first, keeper.Seen);
        Assert.Equal(0, keeper.TakenAfterCamera);
    }

    /// <summary>
    /// Blending starts from Probe's default of 1 and moves towards each volume's value by its
    /// weight, lowest priority first. With weights 1 and 0.5 it goes 1 to 9, then halfway to 3,
    /// which is 6. With 0.5 and 0 it goes halfway from 1 to 9, which is 5, and stays there. In the
    /// last case A has the higher priority, so its 9 replaces B's 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 3f)]
    [InlineData(1f, 0f, 0.5f, 0f, 6f)]
    [InlineData(0.5f, 0f, 0f, 0f, 5f)]
    [InlineData(1f, 2f, 1f, 1f, 9f)]
    public void Volumes_blend_by_weight_with_the_higher_priority_last(float weightA, float priorityA, float weightB, float priorityB, float expected)
    {
        Volume(weightA, priorityA, 9f, overridden: true);
        Volume(weightB, priorityB, 3f, overridden: true);
        var camera = new SceneObject("Eye").AddComponent<Camera>();

        var blended = VolumeManager.instance.Update(camera).GetComponent<Probe>()!;

        Assert.Equal(expected, blended.Strength.value, 4);
    }

    /// <summary>
    /// The weight falls in a straight line from 1 at the face to 0 at the blend distance. Standing
    /// 1 outside with a distance of 4 leaves 0.75, so the result is 1 + 8 * 0.75 = 7. A distance of
    /// 0 means no fade at all: outside the box the volume has no effect.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, 9f)]
    [InlineData(1f, 4f, 1f + 8f * 0.75f)]
    [InlineData(3f, 4f, 1f + 8f * 0.25f)]
    [InlineData(5f, 4f, 1f)]
    [InlineData(3f, 0f, 1f)]
    public void A_local_volume_applies_inside_its_box_and_fades_over_its_blend_distance(float outside, float blendDistance, float expected)
    {
        var volume = Volume(1f, 0f, 9f, overridden: true);
        volume.isGlobal = false;
        volume.blendDistance = blendDistance;
        var box = volume.SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f);
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        // The box reaches 1 from its centre, so the camera stands `outside` beyond its face.
        camera.Transform.Position = new Vector3(1f + outside, 0f, 0f);

        var blended = VolumeManager.instance.Update(camera).GetComponent<Probe>();

        // A volume out of reach may leave no component at all, which counts here as the default
        // strength of 1.
        Assert.Equal(expected, blended?.Strength.value ?? 1f, 4);
    }

    [Fact]
    public void A_camera_takes_only_the_volumes_on_its_volume_layers()
    {
        Volume(1f, 0f, 9f, overridden: true).SceneObject.Layer = 4;
        Volume(1f, 0f, 3f, overridden: true).SceneObject.Layer = 5;
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        // The mask holds one bit per layer, so 1 << 5 lets in layer 5 and leaves out the volume on
        // layer 4.
        camera.VolumeLayerMask = 1 << 5;

        Assert.Equal(3f, VolumeManager.instance.Update(camera).GetComponent<Probe>()!.Strength.value);
        camera.VolumeLayerMask = 0;
        Assert.Null(VolumeManager.instance.Update(camera).GetComponent<Probe>());
    }

    [Fact]
    public void A_profiling_scope_measures_the_commands_it_encloses_when_they_run()
    {
        var sampler = new ProfilingSampler("Measured");
        var cmd = CommandBufferPool.Get("measured");
        using (new ProfilingScope(cmd, sampler))
        {
            cmd.ClearRenderTarget(false, true, Vector4.One);
        }
        // Recording the scope measures nothing. Samples are counted only when the buffer is
        // executed.
        Assert.Equal(0, sampler.SampleCount);

        var context = new ScriptableRenderContext();
        context.ExecuteCommandBuffer(cmd);
        context.ExecuteCommandBuffer(cmd);
        var stray = CommandBufferPool.Get("stray");
        // An end without a begin must not count as a sample, so the total stays at the two runs of
        // the first buffer.
        stray.EndSample(sampler);
        context.ExecuteCommandBuffer(stray);

        Assert.Equal("Measured", sampler.name);
        Assert.Equal(2, sampler.SampleCount);
        Assert.True(sampler.LastMilliseconds >= 0);
        // The buffers go back to the pool only now, after their last execution.
        CommandBufferPool.Release(cmd);
        CommandBufferPool.Release(stray);
    }

    [Fact]
    public void A_setting_not_overridden_keeps_its_default_and_no_volume_means_no_component()
    {
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        Assert.Null(VolumeManager.instance.Update(camera).GetComponent<Probe>());

        // The volume applies in full, so the component now exists, but its 9 is ignored because
        // the setting is not marked as overridden.
        Volume(1f, 0f, 9f, overridden: false);
        Assert.Equal(1f, VolumeManager.instance.Update(camera).GetComponent<Probe>()!.Strength.value);
    }

    [Fact]
    public void Content_sets_a_volume_and_the_settings_it_names()
    {
        var holder = new SceneObject("Fog");
        var volume = holder.AddComponent<Volume>();
        // Naming a setting also marks it as overridden, and four numbers become a colour.
        // "Unknown" matches no field of Probe and must be passed over without an error.
        var settings = System.Text.Json.JsonDocument.Parse("""{ "weight": 0.5, "components": [ { "type": "Probe", "Strength": 4, "Tint": [1, 0, 0, 1], "Unknown": 3 } ] }""").RootElement;

        ((ITemplateConfigurable)volume).Configure(settings);

        var probe = (Probe)volume.Profile!.Components.Single();
        Assert.Equal((0.5f, 4f, true, new Vector4(1f, 0f, 0f, 1f)), (volume.weight, probe.Strength.value, probe.Strength.overrideState, probe.Tint.value));
    }

    [Fact]
    public void A_template_volume_naming_an_unknown_component_loads_without_it()
    {
        var template = System.Text.Json.JsonSerializer.Deserialize<TemplateNode>(
            """{ "Name": "Fog", "Components": [ { "type": "Volume", "settings": { "components": [ { "type": "NoSuchSetting" }, { "type": "Probe", "Strength": 2 } ] } } ] }""",
            JsonOptions.Default)!;

        var built = new Template("fog", template).Instantiate(null);

        // The unknown type comes first in the list, so this also shows that loading carries on to
        // the entries after it.
        var probe = Assert.IsType<Probe>(Assert.Single(built.GetComponent<Volume>()!.Profile!.Components));
        Assert.Equal(2f, probe.Strength.value);
    }

    /// <summary>
    /// Makes the feature part of the global render pipeline, so it applies to every camera rendered
    /// afterwards, not just the one returned. The camera gets its own 8x8 target, whose pixels the
    /// steps can read.
    /// </summary>
    private Camera Camera(ScriptableRendererFeature feature)
    {
        QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([feature])]);
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(8, 8, 24);
        return camera;
    }

    /// <summary>
    /// Nothing hands the volume to the manager: adding the component to an object is enough for
    /// Update to find it.
    /// </summary>
    private static Volume Volume(float weight, float priority, float strength, bool overridden)
    {
        var volume = new SceneObject("Volume").AddComponent<Volume>();
        volume.weight = weight;
        volume.priority = priority;
        volume.Profile = new VolumeProfile { Components = { new Probe { Strength = { value = strength, overrideState = overridden } } } };
        return volume;
    }

    /// <summary>
    /// The defaults given here are where every blend starts. Content finds the type and its fields
    /// by name, so renaming them breaks the JSON in the tests above.
    /// </summary>
    public sealed class Probe : VolumeComponent
    {
        public FloatParameter Strength = new(1f);
        public ColorParameter Tint = new(Vector4.One);
    }

    private sealed class Recorder(List<string> log, params (string Name, RenderPassEvent Event)[] passes) : ScriptableRendererFeature
    {
        /// <summary>
        /// Built once and enqueued again on every render. With no passes given the array is empty
        /// and the camera draws only the scene.
        /// </summary>
        private readonly Step[] _steps = passes.Select(p => new Step(log, p.Name) { renderPassEvent = p.Event }).ToArray();

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
        {
            foreach (var step in _steps)
            {
                renderer.EnqueuePass(step);
            }
        }

        private sealed class Step(List<string> log, string name) : ScriptableRenderPass
        {
            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
            {
                if (name == "fails")
                {
                    throw new InvalidOperationException("a pass that fails");
                }
                // The colour target is only a handle, which the context turns into the texture
                // being drawn. Reading it here shows the picture as it stands when this step's
                // turn comes.
                var picture = context.Resolve(renderingData.cameraData.renderer.cameraColorTarget)!.Surface;
                log.Add($"{name} saw {picture.GetPixel(0, 0).R}");
            }
        }
    }

    private sealed class TemporaryKeeper : ScriptableRendererFeature
    {
        private readonly Pass _pass = new();

        public RenderTexture? Seen => _pass.Seen;

        /// <summary>
        /// Gives -1 if the pass never ran, so the test's expected 0 cannot come from a pass that
        /// was skipped.
        /// </summary>
        public int TakenAfterCamera => _pass.Context?.TemporaryTargetCount ?? -1;

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(_pass);

        private sealed class Pass : ScriptableRenderPass
        {
            private static readonly int Id = Shader.PropertyToID("_KeptTemp");

            public RenderTexture? Seen { get; private set; }

            public ScriptableRenderContext? Context { get; private set; }

            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
            {
                var cmd = CommandBufferPool.Get("keep");
                // The pass never releases this target, so only the end of the camera's render can
                // give it back.
                cmd.GetTemporaryRT(Id, 4, 4);
                context.ExecuteCommandBuffer(cmd);
                CommandBufferPool.Release(cmd);
                // The handle can be resolved only after the buffer has run, as recording
                // GetTemporaryRT takes no texture yet.
                Seen = context.Resolve(Id);
                Context = context;
            }
        }
    }
}
