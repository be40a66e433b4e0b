/*
 * Checks how the application root turns a quality level into engine settings, camera smoothing and
 * game budgets. The constructor builds a bed, a render pipeline and three cameras; each test then
 * boots a root, picks a tier and reads the result back from the static settings. Settings packs
 * these values into one line of text, which the Tiers table gives for each level. The boot itself
 * already applies a tier, so a test sets the launch level, device type or camera tag before
 * calling Boot.
 */
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;

namespace Vexa.Client.Tests.App.Root;

/// <summary>The quality tiers applied by the application root to the engine's settings, the cameras and the game's budgets.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class QualityTierTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these fields hold the values from
    /// before the bed and the boot touch them.
    /// </summary>
    private readonly MachineQualityLevel _level = GameConfig.MachineQualityLevel;
    private readonly MachineQualityLevel _firstLevel = GameConfig.FirstMachineCheckCache;
    private readonly byte _clipNeighbor = GameConfig.QualityForCameraClipNeighbor;
    private readonly int _fxLimit = LocalFxManager.Instance.MaxFxCount;
    private readonly bool _onlyMainFx = LocalFxManager.Instance.OnlyShowMainPlayerFX;
    private readonly int _outlineBudget = DynamicRenderQueueManager.Instance.MAT_OVER_SCORE;
    private readonly int _dynamicShadows = CustomShadowPerformanceAdepter.dyanamicLayer;
    private readonly BootBed _bed;
    private readonly RenderPipelineAsset _pipeline = GameRenderPipeline.Create();
    private readonly Camera _world;
    private readonly Camera _ui;
    private readonly Camera _special;

    public QualityTierTests()
    {
        _bed = new BootBed();
        // The tiers write to the current pipeline, so this one is installed before any root boots
        // and its features can be inspected afterwards.
        QualitySettings.RenderPipeline = _pipeline;
        // Only the world camera carries the main camera tag, through which the root finds the
        // renderer features; the other two show that smoothing reaches untagged cameras.
        _world = MakeCamera<GameCamera>("WorldCamera", Camera.MainCameraTag);
        _ui = MakeCamera<UICamera>("UICamera", "Untagged");
        _special = MakeCamera<RawCamera>("RawCamera", "Untagged");
    }

    public void Dispose()
    {
        try
        {
            CameraManager.Instance.Clear();
            _bed.Dispose();
        }
        finally
        {
            // Restored in the finally, so a failing disposal can't leak a tier into later tests,
            // and after the bed, which forgets the render queue singleton whose budget is set
            // below.
            GameConfig.MachineQualityLevel = _level;
            GameConfig.FirstMachineCheckCache = _firstLevel;
            GameConfig.QualityForCameraClipNeighbor = _clipNeighbor;
            LocalFxManager.Instance.MaxFxCount = _fxLimit;
            LocalFxManager.Instance.OnlyShowMainPlayerFX = _onlyMainFx;
            DynamicRenderQueueManager.Instance.MAT_OVER_SCORE = _outlineBudget;
            CustomShadowPerformanceAdepter.SetDynamicLayer(_dynamicShadows);
        }
    }

    /// <summary>
    /// The feature is looked up on the second renderer, index 1, and Single throws unless exactly
    /// one has this name.
    /// </summary>
    private ScriptableRendererFeature Outline => _pipeline.RendererDataList[1].RendererFeatures.Single(feature => feature.Name == "OutLine");

    private OmbrixDownScaleRenderer DownScale => _pipeline.RendererDataList[1].RendererFeatures.OfType<OmbrixDownScaleRenderer>().Single();

    /// <summary>
    /// The values stand in the order in which Settings writes them. MiddleLevel, for example, reads
    /// mip limit 1, clip neighbour 1, LOD limit 1, LOD bias 0.6, DPI factor 0.326, render scale
    /// 0.8, and so on up to engine level 1.
    /// </summary>
    public static TheoryData<MachineQualityLevel, string> Tiers => new()
    {
        // mip, clip neighbour, lod limit, lod bias, dpi, scale, shader lod, post, fps, vsync, budget, outline, soft, down-scale, aa, fx, dynamic shadow, engine level
        { MachineQualityLevel.TopestLevel, "0 2 0 1 96 1 500 True 60 0 80 True True 0.9/0.9 FastApproximateAntialiasing/High 50 1 0" },
        { MachineQualityLevel.TopLevel, "0 2 0 1 0.326 1 500 True 60 0 50 True True 0.85/0.85 FastApproximateAntialiasing/Medium 10 1 0" },
        { MachineQualityLevel.MiddleLevel, "1 1 1 0.6 0.326 0.8 200 True 30 1 0 False True 0.75/0.75 None/Low 10 1 1" },
        { MachineQualityLevel.LowerLevel, "2 0 1 0.5 0.3 0.5 200 False 30 0 0 False False 0.35/0.35 None/Low 10 0 2" },
        { MachineQualityLevel.LowestLevel, "3 0 2 0.3 0.25 0.5 200 False 30 0 0 False False 0.35/0.35 None/Low 10 0 2" },
    };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void Each_level_applies_its_whole_tier(MachineQualityLevel level, string expected)
    {
        // A fixed screen DPI makes the top row repeatable: its DPI factor is expected to be 96,
        // the same number.
        Screen.Dpi = 96f;
        var root = Boot();

        root.SetQualityLevel(level);

        Assert.Equal(expected, Settings(root));
        Assert.True(DownScale.IsActive);
        Assert.False(_world.AllowMsaa);
        // The text covers the world camera only, so the other two are compared with it here.
        Assert.Equal((_world.Antialiasing, _world.AntialiasingQuality), (_ui.Antialiasing, _ui.AntialiasingQuality));
        Assert.Equal((_world.Antialiasing, _world.AntialiasingQuality), (_special.Antialiasing, _special.AntialiasingQuality));
    }

    [Fact]
    public void A_level_outside_the_five_only_sets_full_size_textures()
    {
        var root = Boot();
        // Starting from the lowest tier, whose mip limit is 3, makes the change to 0 visible.
        root.UseLowestLevelSetting();
        var before = Settings(root);

        root.SetQualityLevel((MachineQualityLevel)7);

        Assert.Equal(0, QualitySettings.GlobalTextureMipmapLimit);
        // Cutting two characters drops the one-digit mip limit and its space, so all the other
        // settings must be unchanged.
        Assert.Equal(before[2..], Settings(root)[2..]);
    }

    [Fact]
    public void From_top_to_middle_the_outline_goes_off_and_the_down_scale_stays_on_at_three_quarters()
    {
        var root = Boot();
        root.UseHighLevelSetting();
        Assert.True(Outline.IsActive);

        root.UseMiddleLevelSetting();

        Assert.False(Outline.IsActive);
        Assert.True(DownScale.IsActive);
        Assert.Equal((0.75f, 0.75f), (DownScale.DownScale, DownScale.TransparentDownScale));
    }

    [Fact]
    public void Without_a_main_camera_the_features_are_left_and_found_once_one_shows()
    {
        // The tag is taken away before the boot, so that neither the boot's own tier nor the low
        // one can reach the features.
        _world.SceneObject.Tag = "Untagged";
        var root = Boot();
        root.UseLowLevelSetting();
        Assert.True(Outline.IsActive);
        // Left at the feature's own default scale.
        Assert.Equal(0.85f, DownScale.DownScale);

        _world.SceneObject.Tag = Camera.MainCameraTag;
        // The same tier is applied again and now takes effect, so the earlier miss was not
        // remembered.
        root.UseLowLevelSetting();

        Assert.False(Outline.IsActive);
        Assert.Equal(0.35f, DownScale.DownScale);
    }

    [Fact]
    public void On_a_vulkan_device_the_tiers_resize_the_buffers_and_leave_the_render_scale()
    {
        DeviceInfo.GraphicsDeviceType = GraphicsDeviceType.Vulkan;
        var root = Boot();

        root.UseLowLevelSetting();

        Assert.True(root.isVulken);
        // The scale stays at 1 where the low tier would otherwise set 0.5; the 0.5 goes to the
        // width and height of the scalable buffers instead.
        Assert.Equal(1f, _pipeline.RenderScale);
        Assert.Equal((0.5f, 0.5f), (ScalableBufferManager.WidthScaleFactor, ScalableBufferManager.HeightScaleFactor));
    }

    [Theory]
    [InlineData(MachineQualityLevel.TopLevel, 0)]
    [InlineData(MachineQualityLevel.MiddleLevel, 1)]
    [InlineData(MachineQualityLevel.LowestLevel, 2)]
    public void A_loading_screen_holds_the_highest_engine_level_until_its_progress_ends(MachineQualityLevel level, int tierLevel)
    {
        var root = Boot();
        root.SetQualityLevel(level);
        var view = Vexa.Client.UI.UIManager.Instance.GetLoadingView()!;

        root.LoadingQualitySetting();
        // Tiers chosen during loading, and a second loading call, must not lower engine level 4 or
        // lose the level to return to.
        root.UseHighLevelSetting();
        root.SetQualityLevel(level);
        root.LoadingQualitySetting();
        Assert.Equal((4, LoadingThreadPriority.High), (QualitySettings.QualityLevel, QualitySettings.BackgroundLoadingPriority));

        // The end of the progress gives back the engine level of the last chosen tier, for example
        // 1 for MiddleLevel, and normal loading priority.
        view.OnProcessEnd(false);

        Assert.Equal((tierLevel, LoadingThreadPriority.Normal), (QualitySettings.QualityLevel, QualitySettings.BackgroundLoadingPriority));
    }

    [Theory]
    [InlineData(GraphLevelEnum.Low, AntialiasingMode.None, AntialiasingQuality.Low)]
    [InlineData(GraphLevelEnum.Middle, AntialiasingMode.FastApproximateAntialiasing, AntialiasingQuality.Medium)]
    [InlineData(GraphLevelEnum.High, AntialiasingMode.FastApproximateAntialiasing, AntialiasingQuality.High)]
    [InlineData(GraphLevelEnum.Custom, AntialiasingMode.FastApproximateAntialiasing, AntialiasingQuality.Medium)]
    public void The_settings_levels_smooth_every_camera_and_a_custom_level_changes_none(GraphLevelEnum level, AntialiasingMode mode, AntialiasingQuality quality)
    {
        var root = Boot();
        root.UseHighLevelSetting();
        foreach (var camera in new[] { _world, _ui, _special })
        {
            // MSAA is switched on by hand so that a level that changes the cameras can be seen
            // switching it off.
            camera.AllowMsaa = true;
        }

        root.SettingCameraAAByType(true, level);

        // Custom leaves all three cameras as they were: the high tier's fast approximate smoothing
        // at medium, with MSAA still on.
        bool changed = level != GraphLevelEnum.Custom;
        Assert.All(new[] { _world, _ui, _special }, camera => Assert.Equal((mode, quality, !changed), (camera.Antialiasing, camera.AntialiasingQuality, camera.AllowMsaa)));
    }

    [Fact]
    public void The_login_page_runs_at_the_top_tier_and_keeps_the_launch_level_for_afterwards()
    {
        // Set before the boot, which keeps this level in FirstMachineCheckCache and then raises
        // the current one to TopLevel.
        GameConfig.MachineQualityLevel = MachineQualityLevel.LowestLevel;

        var root = Boot();

        Assert.Equal(MachineQualityLevel.LowestLevel, GameConfig.FirstMachineCheckCache);
        Assert.Equal(MachineQualityLevel.TopLevel, GameConfig.MachineQualityLevel);
        // These are the TopLevel row's figures: engine level 0, 60 frames per second and an
        // outline budget of 50.
        Assert.Equal((0, 60, 50), (root.PRIQuality_Index, QualitySettings.TargetFrameRate, DynamicRenderQueueManager.Instance.MAT_OVER_SCORE));
    }

    [Fact]
    public void Hiding_outlines_empties_the_budget_and_showing_them_leaves_it()
    {
        var root = Boot();
        root.UseHighHighHighLevelSetting();

        // Showing outlines restores nothing by itself; the 80 is the budget the highest tier had
        // already set.
        root.IsShowOutline(true);
        Assert.Equal(80, DynamicRenderQueueManager.Instance.MAT_OVER_SCORE);
        root.IsShowOutline(false);
        Assert.Equal(0, DynamicRenderQueueManager.Instance.MAT_OVER_SCORE);
    }

    private static AppMain Boot() => new SceneObject("AppMain").AddComponent<AppMain>();

    private Camera MakeCamera<T>(string name, string tag) where T : CameraBase, new()
    {
        var cameraObject = new SceneObject(name) { Tag = tag };
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<T>();
        return camera;
    }

    /// <summary>
    /// The order must match the rows of Tiers. The last value gets an exclamation mark when the
    /// engine's level differs from the root's index, so 1 becomes 1! and the comparison fails.
    /// </summary>
    private string Settings(AppMain root) => string.Join(' ', new object[]
    {
        QualitySettings.GlobalTextureMipmapLimit, GameConfig.QualityForCameraClipNeighbor, QualitySettings.MaximumLODLevel, Format(QualitySettings.LodBias),
        Format(QualitySettings.ResolutionScalingFixedDPIFactor), Format(_pipeline.RenderScale), Shader.GlobalMaximumLOD, _world.RenderPostProcessing,
        QualitySettings.TargetFrameRate, QualitySettings.VSyncCount, DynamicRenderQueueManager.Instance.MAT_OVER_SCORE, Outline.IsActive,
        _pipeline.SupportsSoftShadows, Format(DownScale.DownScale) + "/" + Format(DownScale.TransparentDownScale),
        _world.Antialiasing + "/" + _world.AntialiasingQuality, LocalFxManager.Instance.MaxFxCount, CustomShadowPerformanceAdepter.dyanamicLayer,
        root.PRIQuality_Index + (QualitySettings.QualityLevel == root.PRIQuality_Index ? string.Empty : "!"),
    });

    /// <summary>
    /// The invariant culture keeps the decimal point, so 0.85 is not written as 0,85 on some
    /// machines.
    /// </summary>
    private static string Format(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
