/*
 * Checks the service that reads and changes render pipeline settings, toggles renderer features,
 * attaches a camera effect and lists the main lights. Each test makes its own pipeline asset and
 * sets it as the active one; the service finds it through InitPipelineData or on the way through
 * some of its other calls. Several tests turn on that order, since a few members do nothing until
 * the pipeline has been found. Camera effects are loaded through the bed, so they need frames and
 * loader completions before they appear.
 */
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources.Rendering;

[Collection(SharedStateCollection.Name)]
public sealed class UniRenderPiplineTests : IDisposable
{
    private readonly ResourceBed _bed = new();
    private readonly UniRenderPipline _service;
    /// <summary>
    /// xUnit builds a new test object for each case, so every case starts from an asset with its
    /// default values.
    /// </summary>
    private readonly RenderPipelineAsset _pipeline = GameRenderPipeline.Create();

    public UniRenderPiplineTests()
    {
        // Set before the service is used, because the service looks here for its pipeline.
        QualitySettings.RenderPipeline = _pipeline;
        _ = UniRenderPipline.Instance; // Init accepts a service once the singleton exists
        _service = new UniRenderPipline();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Attribute arguments must be constants and cannot hold delegates, so each theory row names
    /// its call by a key in this table. A new row needs an entry here with exactly the same text.
    /// </summary>
    private static readonly Dictionary<string, Action<UniRenderPipline>> Calls = new()
    {
        ["UseDepthTexture(true)"] = s => s.UseDepthTexture(true),
        ["UseOpaqueTexture(true, 4x box)"] = s => s.UseOpaqueTexture(true, Downsampling._4xBox),
        ["SetShadowDistance(35)"] = s => s.SetShadowDistance(35f),
        ["SetRenderScale(0.75)"] = s => s.SetRenderScale(0.75f),
        ["SetAdditionalLightCount(0)"] = s => s.SetAdditionalLightCount(0),
        ["SetAdditionalLightCount(-3)"] = s => s.SetAdditionalLightCount(-3),
        ["SetAdditionalLightCount(5)"] = s => s.SetAdditionalLightCount(5),
        ["SetAdditionalLightCount(9)"] = s => s.SetAdditionalLightCount(9),
        ["SetMainLightShadowMapResolution(4096)"] = s => s.SetMainLightShadowMapResolution(4096),
        ["SetAdditionalLightsShadowmapResolution(64)"] = s => s.SetAdditionalLightsShadowmapResolution(64),
        ["SetFogRenderPassFeature(false)"] = s => s.SetFogRenderPassFeature(false),
        ["SetScreenShockyRenderPassFeature(false)"] = s => s.SetScreenShockyRenderPassFeature(false),
        ["SetSGSRRenderPassFeature(false)"] = s => s.SetSGSRRenderPassFeature(false),
        ["CloseAllRenderPassFeature"] = s => s.CloseAllRenderPassFeature(),
        ["OpenAllRenderPassFeature"] = s => { s.CloseAllRenderPassFeature(); s.OpenAllRenderPassFeature(); },
        ["Init"] = s => s.Init(),
    };

    /// <summary>Every value the service may change, read back from the pipeline and its features.</summary>
    private string Recorded(UniRenderPipline service) => string.Join(" ", [
        $"depth={_pipeline.SupportsCameraDepthTexture}", $"opaque={_pipeline.SupportsCameraOpaqueTexture}",
        $"shadow={_pipeline.ShadowDistance}", $"scale={_pipeline.RenderScale}", $"lights={_pipeline.MaxAdditionalLightsCount}",
        $"main={_pipeline.MainLightShadowmapResolution}", $"extra={_pipeline.AdditionalLightsShadowmapResolution}",
        $"fog={service.GetRenderFeature<ScreenCloudRenderPassFeature>()!.IsActive}",
        $"shock={service.GetRenderFeature<ScreenShockyRenderPassFeature>()!.IsActive}",
        $"sgsr={service.GetRenderFeature<SGSRRenderPassFeature>()!.IsActive}",
    ]);

    /// <summary>
    /// Each row lists the full state, so an unwanted side effect shows up as well as the intended
    /// change. The light count is held to 1 to 8: 0 and -3 give 1, 5 stays 5 and 9 gives 8. Both
    /// shadow map resolution rows expect the defaults 2048 and 512 to stay. Closing all features
    /// turns off fog and shock but not sgsr, and opening all afterwards brings back fog only. Init
    /// ends in the same state as closing all.
    /// </summary>
    [Theory]
    [InlineData("UseDepthTexture(true)", "depth=True opaque=False shadow=50 scale=1 lights=4 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("UseOpaqueTexture(true, 4x box)", "depth=False opaque=True shadow=50 scale=1 lights=4 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("SetShadowDistance(35)", "depth=False opaque=False shadow=35 scale=1 lights=4 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("SetRenderScale(0.75)", "depth=False opaque=False shadow=50 scale=0.75 lights=4 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("SetAdditionalLightCount(0)", "depth=False opaque=False shadow=50 scale=1 lights=1 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("SetAdditionalLightCount(-3)", "depth=False opaque=False shadow=50 scale=1 lights=1 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("SetAdditionalLightCount(5)", "depth=False opaque=False shadow=50 scale=1 lights=5 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("SetAdditionalLightCount(9)", "depth=False opaque=False shadow=50 scale=1 lights=8 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("SetMainLightShadowMapResolution(4096)", "depth=False opaque=False shadow=50 scale=1 lights=4 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("SetAdditionalLightsShadowmapResolution(64)", "depth=False opaque=False shadow=50 scale=1 lights=4 main=2048 extra=512 fog=True shock=True sgsr=True")]
    [InlineData("SetFogRenderPassFeature(false)", "depth=False opaque=False shadow=50 scale=1 lights=4 main=2048 extra=512 fog=False shock=True sgsr=True")]
    [InlineData("SetScreenShockyRenderPassFeature(false)", "depth=False opaque=False shadow=50 scale=1 lights=4 main=2048 extra=512 fog=True shock=False sgsr=True")]
    [InlineData("SetSGSRRenderPassFeature(false)", "depth=False opaque=False shadow=50 scale=1 lights=4 main=2048 extra=512 fog=True shock=True sgsr=False")]
    [InlineData("CloseAllRenderPassFeature", "depth=False opaque=False shadow=50 scale=1 lights=4 main=2048 extra=512 fog=False shock=False sgsr=True")]
    [InlineData("OpenAllRenderPassFeature", "depth=False opaque=False shadow=50 scale=1 lights=4 main=2048 extra=512 fog=True shock=False sgsr=True")]
    [InlineData("Init", "depth=False opaque=False shadow=50 scale=1 lights=4 main=2048 extra=512 fog=False shock=False sgsr=True")]
    public void Each_call_records_its_value_in_the_pipeline_and_nothing_else(string call, string recorded)
    {
        // Finds the pipeline first; without it the light count rows would leave the asset at its
        // default of 4.
        _service.InitPipelineData();

        Calls[call](_service);

        Assert.Equal(recorded, Recorded(_service));
    }

    [Fact]
    public void Finding_the_pipeline_makes_it_the_default_with_its_variant_log_off()
    {
        _service.InitPipelineData();

        Assert.Same(_pipeline, GraphicsSettings.DefaultRenderPipeline);
        // A side effect of the lookup: the asset itself is changed, not just remembered.
        Assert.Equal(0, _pipeline.ShaderVariantLogLevel);
        // The service works on the first renderer of the pipeline.
        Assert.Same(_pipeline.RendererDataList[0], _service.m_ScriptableRendererData);
    }

    [Fact]
    public void The_getters_read_the_pipeline_and_the_shadow_resolutions_only_when_those_shadows_are_supported()
    {
        // Moves these values away from their defaults, so the getters must really read the asset.
        // InitPipelineData is not called here; the reads find the pipeline themselves.
        _pipeline.SupportsCameraOpaqueTexture = true;
        _pipeline.SupportsAdditionalLightShadows = false;
        _pipeline.MsaaSampleCount = 4;

        Assert.Equal((false, true, 50f, 1f), (_service.IsUseDepthTexture(), _service.IsUseOpaqueTexture(), _service.GetShadowDistance(), _service.GetRenderScale()));
        // The main light's shadows are supported and give 2048. The additional lights' are
        // switched off, so 0 is answered although the asset has a resolution set.
        Assert.Equal((2048, 0, 0), (_service.GetMainLightShadowMapResolution(), _service.GetAdditionalLightsShadowmapResolution(), _service.GetShadowCascadeCount()));
        // The light count is 4 here only because an earlier read has already found the pipeline;
        // asked first, it would answer 0.
        Assert.Equal((4, 4), (_service.GetAdditionalLightCount(), _service.GetMsaaSampleCount()));
    }

    [Fact]
    public void Without_a_pipeline_the_setters_do_nothing_and_the_getters_answer_their_defaults()
    {
        // Takes away the pipeline set in the constructor before the service has had a chance to
        // find it.
        QualitySettings.RenderPipeline = null;
        using var log = new LogCapture();

        _service.UseDepthTexture(true);
        _service.SetAdditionalLightCount(5);
        _service.SetFogRenderPassFeature(true);

        // Without a pipeline the shadow distance reads 1000 and the scale 1, so a caller cannot
        // take these as proof that a pipeline exists.
        Assert.Equal((false, false, 1000f, 1f), (_service.IsUseDepthTexture(), _service.IsUseOpaqueTexture(), _service.GetShadowDistance(), _service.GetRenderScale()));
        Assert.Equal((0, 0, 0, 0), (_service.GetMainLightShadowMapResolution(), _service.GetAdditionalLightsShadowmapResolution(), _service.GetAdditionalLightCount(), _service.GetMsaaSampleCount()));
        // Callers must expect null here, not an empty list.
        Assert.Null(_service.GetRenderFeatures<ScreenCloudRenderPassFeature>());
        Assert.Contains("m_ScriptableRendererData is null", log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void The_additional_light_limit_waits_for_the_pipeline_to_be_found()
    {
        // This setter does not look for the pipeline itself, so the value 6 is dropped and not
        // applied later.
        _service.SetAdditionalLightCount(6);
        // The asset keeps its 4, while the getter answers 0 because the service holds no pipeline
        // yet.
        Assert.Equal((4, 0), (_pipeline.MaxAdditionalLightsCount, _service.GetAdditionalLightCount()));

        _service.InitPipelineData();
        // The same call takes effect now that the pipeline is known.
        _service.SetAdditionalLightCount(6);
        Assert.Equal(6, _service.GetAdditionalLightCount());
    }

    [Fact]
    public void The_shadow_cascade_count_is_0_and_looks_for_the_pipeline_first()
    {
        // Called for its side effect as much as its result: it makes the service find the
        // pipeline, which the setter below depends on.
        var count = _service.GetShadowCascadeCount();

        _service.SetAdditionalLightCount(6);
        // The 6 shows that the lookup happened, since the setter would otherwise have been
        // ignored.
        Assert.Equal((0, 6), (count, _service.GetAdditionalLightCount()));
    }

    [Fact]
    public void A_pipeline_set_later_is_found_by_the_next_call()
    {
        QualitySettings.RenderPipeline = null;
        // This lookup fails, and the failure must not be remembered.
        _service.InitPipelineData();
        QualitySettings.RenderPipeline = _pipeline;

        // Unlike the light count setter, this one looks for the pipeline again when none is held.
        _service.SetShadowDistance(20f);

        Assert.Equal(20f, _pipeline.ShadowDistance);
    }

    [Fact]
    public void The_camera_effect_arrives_under_the_camera_at_its_origin_and_goes_when_switched_off()
    {
        // The template has a position of its own, so the zero checked below shows that the service
        // resets it after attaching.
        _bed.Loader.Add("effects/camera/bossfog", new Template("effects/camera/bossfog", new TemplateNode { Name = "BossFog", Position = new(1f, 2f, 3f) }));
        var camera = new SceneObject("BattleCamera").Transform;

        _service.SetCameraEffect(false, camera, "Effects/Camera/BossFog");
        // Switching off with nothing attached, and switching on with an empty address, both leave
        // the field null.
        _service.SetCameraEffect(true, camera, "");
        Assert.Null(_service.go_bossEffect);

        _service.SetCameraEffect(true, camera, "Effects/Camera/BossFog");
        // The load is queued and needs frames to start and a completion to be delivered.
        for (int i = 0; i < 3; i++)
        {
            _bed.Frame();
            _bed.Loader.CompleteAll();
        }
        var effect = _service.go_bossEffect!;
        Assert.Same(camera, effect.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, effect.Transform.LocalPosition);

        // Switching off needs no address; the service destroys the effect it holds.
        _service.SetCameraEffect(false, camera, null);
        // The destruction is checked after a frame has run.
        _bed.Frame();
        Assert.True(effect.IsDestroyed);
        Assert.Null(_service.go_bossEffect);
    }

    [Fact]
    public void A_camera_effect_arriving_after_its_camera_is_gone_is_not_made()
    {
        _bed.Loader.Add("effects/camera/bossfog", new Template("effects/camera/bossfog", new TemplateNode { Name = "BossFog" }));
        var camera = new SceneObject("BattleCamera");

        _service.SetCameraEffect(true, camera.Transform, "Effects/Camera/BossFog");
        // Destroyed while the load is still pending, so the answer finds no parent to attach to.
        SceneObject.Destroy(camera);
        for (int i = 0; i < 3; i++)
        {
            _bed.Frame();
            _bed.Loader.CompleteAll();
        }

        Assert.Null(_service.go_bossEffect);
        // The null field alone would not reveal a stray instance left in the scene, so the active
        // objects are searched too. Matching the start of the name also finds a copy whose name
        // has gained a suffix.
        Assert.DoesNotContain(SceneObjectQuery.ActiveObjects(), o => o.Name.StartsWith("BossFog", StringComparison.Ordinal));
    }

    [Fact]
    public void The_main_lights_are_the_active_objects_tagged_for_it()
    {
        var sun = new SceneObject("Sun") { Tag = UniRenderPipline.MainLightTag };
        // Has the right tag but is inactive, while the lamp below is active but lacks the tag;
        // only the sun meets both conditions.
        new SceneObject("Off") { Tag = UniRenderPipline.MainLightTag }.SetActive(false);
        _ = new SceneObject("Lamp");

        Assert.Equal([sun], _service.MainLights);
    }
}
