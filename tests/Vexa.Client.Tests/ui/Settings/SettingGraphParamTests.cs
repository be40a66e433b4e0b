/*
 * Checks how a SettingGraphParam page turns a graphics level into global quality values, a
 * rendering tier and camera smoothing. The page reaches the renderer through the static
 * SettingGraphParam.Tiers, which is replaced here by a recorder, so a test can compare the calls
 * and their order as plain strings. The other effects land in GameConfig,
 * DynamicRenderQueueManager and LocalFxManager, which outlive a test; their values are read before
 * the page is built and written back in Dispose. Preset levels bring their own options, while the
 * custom level takes them from customSetting and its tier from TrueLevel.
 */
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Render;
using VexaProject.Service.LocalDynamic;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Settings;

[Collection(SharedStateCollection.Name)]
public sealed class SettingGraphParamTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so these values are read before _page is built.
    /// Keep them above it, or a value the page changes while it is built would be taken for the
    /// earlier one.
    /// </summary>
    private readonly MachineQualityLevel _savedLevel = GameConfig.MachineQualityLevel;
    private readonly ModelQualityLevel _savedModel = GameConfig.modelType;
    private readonly int _savedBudget = DynamicRenderQueueManager.Instance.MAT_OVER_SCORE;
    private readonly bool _savedForbidOthers = LocalFxManager.Instance.ForbidOtherPlayerFX;
    private readonly bool _savedOnlyMain = LocalFxManager.Instance.OnlyShowMainPlayerFX;
    private readonly RecordingTiers _tiers = new();
    private readonly SettingGraphParam _page = new();

    public SettingGraphParamTests() => SettingGraphParam.Tiers = _tiers;

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so the recorder
    /// and the changed globals don't reach the next case.
    /// </summary>
    public void Dispose()
    {
        SettingGraphParam.Tiers = null;
        GameConfig.MachineQualityLevel = _savedLevel;
        GameConfig.modelType = _savedModel;
        DynamicRenderQueueManager.Instance.MAT_OVER_SCORE = _savedBudget;
        LocalFxManager.Instance.ForbidOtherPlayerFX = _savedForbidOthers;
        LocalFxManager.Instance.OnlyShowMainPlayerFX = _savedOnlyMain;
    }

    /// <summary>
    /// The columns are the level asked for, the machine quality, the tier call, the level stored,
    /// the model quality, the switch shared by msaa and outline, and the smoothing call. The last
    /// row shows that None is stored and applied as Lowest.
    /// </summary>
    public static TheoryData<GraphLevelEnum, MachineQualityLevel, string, GraphLevelEnum, ModelQualityLevel, bool, string> Levels => new()
    {
        { GraphLevelEnum.Low, MachineQualityLevel.LowerLevel, "low", GraphLevelEnum.Low, ModelQualityLevel.Low, false, "None Low" },
        { GraphLevelEnum.Middle, MachineQualityLevel.MiddleLevel, "middle", GraphLevelEnum.Middle, ModelQualityLevel.Middle, true, "None Low" },
        { GraphLevelEnum.High, MachineQualityLevel.TopLevel, "high", GraphLevelEnum.High, ModelQualityLevel.High, true, "None Low" },
        { GraphLevelEnum.Lowest, MachineQualityLevel.LowestLevel, "lowest", GraphLevelEnum.Lowest, ModelQualityLevel.Low, false, "None Low" },
        { GraphLevelEnum.None, MachineQualityLevel.LowestLevel, "lowest", GraphLevelEnum.Lowest, ModelQualityLevel.Low, false, "None Low" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_sets_the_machine_quality_applies_its_tier_and_its_options(
        GraphLevelEnum level, MachineQualityLevel machine, string tier, GraphLevelEnum applied, ModelQualityLevel model, bool on, string smoothing)
    {
        _page.InitLevelSetting(level, init: true);

        Assert.Equal(machine, GameConfig.MachineQualityLevel);
        // The tier comes first and the camera call second. The camera gets no smoothing at these
        // levels, even where the msaa option is on.
        Assert.Equal([tier, "aa False " + smoothing], _tiers.Calls);
        Assert.False(LocalFxManager.Instance.ForbidOtherPlayerFX);
        Assert.Equal((applied, applied, on, model, on), (_page.setting.level, _page.setting.TrueLevel, _page.setting.msaa, _page.setting.modelType, _page.setting.outline));
        Assert.Equal(model, GameConfig.modelType);
        // The material budget follows the outline option: 80 with outlines and 0 without.
        Assert.Equal(on ? 80 : 0, DynamicRenderQueueManager.Instance.MAT_OVER_SCORE);
        Assert.True(_page.isInit);
    }

    [Fact]
    public void Turning_outlines_off_at_high_makes_a_custom_level_that_keeps_the_high_tier()
    {
        _page.InitLevelSetting(GraphLevelEnum.High, init: true);
        // This changes the current setting; SaveCustomSettingData then keeps it as the custom one.
        // Without that step the custom level below would have no outline choice to read back.
        _page.SetOutlineSetting(false);
        _page.SaveCustomSettingData();
        // Drops the calls made by the first InitLevelSetting, so the assertion sees those of the
        // custom level alone.
        _tiers.Calls.Clear();

        _page.InitLevelSetting(GraphLevelEnum.Custom, init: false);

        Assert.Equal(["high", "aa False None Low"], _tiers.Calls);
        Assert.Equal((GraphLevelEnum.Custom, GraphLevelEnum.High, false), (_page.setting.level, _page.setting.TrueLevel, _page.setting.outline));
        Assert.Equal(0, DynamicRenderQueueManager.Instance.MAT_OVER_SCORE);
        Assert.Equal(MachineQualityLevel.TopLevel, GameConfig.MachineQualityLevel);
        Assert.False(_page.isInit);
    }

    [Fact]
    public void A_custom_level_with_its_switch_off_smooths_by_its_true_level_and_hides_other_players_effects_when_asked()
    {
        // Starts from a known false, so the later check proves that the page set
        // ForbidOtherPlayerFX and left this flag as it was.
        LocalFxManager.Instance.OnlyShowMainPlayerFX = false;
        _page.customSetting = new GameGraphSetting { level = GraphLevelEnum.Custom, TrueLevel = GraphLevelEnum.High, msaa = false, modelType = ModelQualityLevel.Middle, outline = true };
        _page.onlyShowSelfFx = true;

        _page.InitLevelSetting(GraphLevelEnum.Custom, init: true);

        Assert.Equal(["high", "aa False FastApproximateAntialiasing High"], _tiers.Calls);
        // Other players' effects are filtered out; effects of no player (priority 9) still pass.
        Assert.True(LocalFxManager.Instance.ForbidOtherPlayerFX);
        Assert.False(LocalFxManager.Instance.OnlyShowMainPlayerFX);
        Assert.Equal(ModelQualityLevel.Middle, GameConfig.modelType);
    }

    [Fact]
    public void Switching_the_smoothing_switch_off_at_a_custom_level_ends_without_smoothing_until_the_page_opens_again()
    {
        _page.customSetting = new GameGraphSetting { level = GraphLevelEnum.Custom, TrueLevel = GraphLevelEnum.High, msaa = true };
        _page.InitLevelSetting(GraphLevelEnum.Custom, init: true);
        _tiers.Calls.Clear();
        using var host = new HeadlessHost();
        var close = new SceneObject("Close").AddComponent<Toggle>();
        // Turns the toggle on without running its listeners; the handler runs through the direct
        // call below.
        close.SetIsOnWithoutNotify(true);

        _page.OnMSAAValueChange(close);

        Assert.False(_page.setting.msaa);
        // Both calls are made: smoothing by the true level is applied first and then replaced by
        // none. The last "aa" call is the one in force, so the order matters and a mere Contains
        // would not be enough for it.
        Assert.Contains("aa False FastApproximateAntialiasing High", _tiers.Calls);
        Assert.Equal("aa False None Low", _tiers.Calls.Last(call => call.StartsWith("aa", StringComparison.Ordinal)));
        Assert.True(_page.isChanage);
    }

    /// <summary>
    /// The switch works in reverse: closed, Middle and High get FXAA of medium and high quality;
    /// open, they get none. Custom gets none too, so a custom level is smoothed only when its true
    /// level is passed. The undefined level 6 makes no call.
    /// </summary>
    [Theory]
    [InlineData(false, GraphLevelEnum.Middle, "aa False FastApproximateAntialiasing Medium")]
    [InlineData(false, GraphLevelEnum.High, "aa False FastApproximateAntialiasing High")]
    [InlineData(false, GraphLevelEnum.Low, "aa False None Low")]
    [InlineData(true, GraphLevelEnum.Middle, "aa False None Low")]
    [InlineData(true, GraphLevelEnum.High, "aa False None Low")]
    [InlineData(false, GraphLevelEnum.Custom, "aa False None Low")]
    [InlineData(false, (GraphLevelEnum)6, null)]
    public void Camera_smoothing_follows_the_switch_and_the_level(bool isOpen, GraphLevelEnum level, string? expected)
    {
        _page.SettingCameraAAByType(isOpen, level);

        Assert.Equal(expected is null ? [] : [expected], _tiers.Calls);
    }

    /// <summary>
    /// Writes tier and camera calls into one list, which keeps their order relative to each other.
    /// A bool is formatted as "True" or "False", hence the capital letters in the expected strings.
    /// </summary>
    private sealed class RecordingTiers : IGraphSettingTiers
    {
        public List<string> Calls { get; } = [];

        public void UseLowestLevelSetting() => Calls.Add("lowest");

        public void UseLowLevelSetting() => Calls.Add("low");

        public void UseMiddleLevelSetting() => Calls.Add("middle");

        public void UseHighLevelSetting() => Calls.Add("high");

        public void SettingCameraAA(bool msaa, AntialiasingMode mode, AntialiasingQuality quality) => Calls.Add($"aa {msaa} {mode} {quality}");
    }
}
