using System.Globalization;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic;

namespace Vexa.Client.App;

/// <summary>
/// The graphics page: a level sets the machine quality level and applies its tier, with its smoothing, model quality
/// and outlines; changing an option turns the choice into the custom level, which keeps its own options and the tier
/// of the level it came from. The sharpening pass and the effects filter sit beside them. Saved on closing after a change.
/// </summary>
[TemplateComponent]
public sealed class SettingGraphParam : SettingBaseParam
{
    public const string GraphKey = "SettingGraphKey";
    public const string GraphLevelKey = "SettingGraphKeyLevel";
    public const string FxKey = "SettingFx";

    private const int OutlineBudget = 80;
    private const string Open = "Open";
    private const string Close = "Close";

    public ToggleGroup? ToggleGroupGraph { get; set; }
    public ToggleGroup? SMAAGroupGraph { get; set; }
    public ToggleGroup? ModelGroupGraph { get; set; }
    public ToggleGroup? OutlineGroupGraph { get; set; }
    public Toggle? toggleSGSR { get; set; }
    public Slider? sliderSGSR { get; set; }
    public Label? texSGSR { get; set; }
    public Toggle? toggleFx { get; set; }

    public readonly List<Toggle> toggles = [];
    public readonly List<Toggle> SMAAToggles = [];
    public readonly List<Toggle> ModelToggles = [];
    public readonly List<Toggle> OutlineToggles = [];

    /// <summary>Something changed since the page was opened.</summary>
    public bool isChanage;

    /// <summary>The application root's tiers; it plugs itself in at boot.</summary>
    public static IGraphSettingTiers? Tiers { get; set; }

    public GameGraphSetting setting { get; private set; } = new();

    public GameGraphSetting? customSetting { get; set; }

    public GraphLevelEnum curLevel { get; private set; }

    /// <summary>Show only the player's own effects, as loaded when the page opened.</summary>
    public bool onlyShowSelfFx { get; set; }

    /// <summary>Handlers of the page act only while this is set; applying a level clears it until <see cref="OnPreFreshData"/> with init.</summary>
    public bool isInit { get; private set; }

    public override void OnPageCreated()
    {
        base.OnPageCreated();
        Bind(ToggleGroupGraph, toggles, OnValueChange);
        Bind(SMAAGroupGraph, SMAAToggles, OnMSAAValueChange);
        Bind(ModelGroupGraph, ModelToggles, OnModelValueChange);
        Bind(OutlineGroupGraph, OutlineToggles, OnOutlineValueChange);
        toggleSGSR?.OnValueChanged.AddListener(_ => OnSGSRToggleValueChange(toggleSGSR));
        toggleFx?.OnValueChanged.AddListener(_ => OnFxToggleValueChange(toggleFx));
        sliderSGSR?.OnValueChanged.AddListener(OnSGSRSliderValueChange);
    }

    public override void Reset() => isChanage = false;

    /// <summary>Applies the saved level (or the machine's) and shows the sharpening and effects choices.</summary>
    public override void Init()
    {
        base.Init();
        var save = SaveManager.Instance;
        if (save.KeyExists(GraphLevelKey, SaveFolder, SaveFile))
        {
            curLevel = save.Load<GraphLevelEnum>(GraphLevelKey, SaveFolder, SaveFile);
        }

        if (save.KeyExists(GraphKey, SaveFolder, SaveFile))
        {
            customSetting = save.Load<GameGraphSetting>(GraphKey, SaveFolder, SaveFile);
        }

        if (curLevel != GraphLevelEnum.None)
        {
            InitLevelSetting(curLevel, false);
        }
        else if (MachineLevel(GameConfig.MachineQualityLevel) is { } level)
        {
            InitLevelSetting(level, false);
        }

        if (save.KeyExists(FxKey, SaveFolder, SaveFile))
        {
            onlyShowSelfFx = save.Load<bool>(FxKey, SaveFolder, SaveFile);
        }

        // The level above applied the choice held before this read; the effects follow what the toggle shows, or a
        // later change would save the choice as the service held it and lose the player's.
        SetFxSetting(onlyShowSelfFx);
        toggleFx?.SetIsOnWithoutNotify(onlyShowSelfFx);
        toggleSGSR?.SetIsOnWithoutNotify(GameConfig.UseSGSR);
        sliderSGSR?.SetValueWithoutNotify(GameConfig.SGSR_EdgeSharpness);
        ShowSharpness();
        isInit = true;
    }

    public void InitLevelSetting(GraphLevelEnum level, bool init)
    {
        isInit = false;
        curLevel = level;
        if (level == GraphLevelEnum.Custom)
        {
            if (customSetting is null)
            {
                SaveCustomSettingData();
            }

            var custom = customSetting!;
            setting = new GameGraphSetting
            {
                level = GraphLevelEnum.Custom, TrueLevel = custom.TrueLevel, msaa = custom.msaa, modelType = custom.modelType, outline = custom.outline,
            };
        }
        else
        {
            setting = LevelSetting(level);
        }

        ApplyTier(setting.TrueLevel);
        SwitchOn(toggles, (int)setting.level - 1);
        SwitchOnFirst(SMAAToggles, setting.msaa ? Open : Close);
        foreach (var toggle in ModelToggles.Where(toggle => toggle.SceneObject.Name == ModelToggleName(setting.modelType)))
        {
            toggle.IsOn = true;
        }

        SwitchOnFirst(OutlineToggles, setting.outline ? Open : Close);
        OnPreFreshData(init);
    }

    /// <summary>A level toggle switched on chooses its level.</summary>
    public void OnValueChange(Toggle toggle)
    {
        if (!isInit || !toggle.IsOn)
        {
            return;
        }

        isChanage = true;
        GraphLevelEnum? level = toggle.SceneObject.Name switch
        {
            "ToggleHighGraph" => GraphLevelEnum.High,
            "ToggleMidGraph" => GraphLevelEnum.Middle,
            "ToggleLowGraph" => GraphLevelEnum.Low,
            "ToggleLowestGraph" => GraphLevelEnum.Lowest,
            "TogglCustomGraph" => GraphLevelEnum.Custom,
            _ => null,
        };
        if (level is not { } chosen)
        {
            isChanage = false;
            return;
        }

        InitLevelSetting(chosen, true);
    }

    /// <summary>The smoothing switch; a change turns the choice into the custom level.</summary>
    public void OnMSAAValueChange(Toggle toggle)
    {
        if (OptionValue(toggle) is not { } on)
        {
            return;
        }

        if (setting.msaa != on)
        {
            setting.msaa = on;
            ToCustom();
        }

        // The level shown, not the tier it came from: a custom level gets no smoothing until the page opens again.
        SettingCameraAAByType(on, setting.level);
    }

    public void OnModelValueChange(Toggle toggle)
    {
        if (!isInit || !toggle.IsOn)
        {
            return;
        }

        isChanage = true;
        ModelQualityLevel? model = toggle.SceneObject.Name switch
        {
            "ToggleLowestGraph" => ModelQualityLevel.Low,
            "ToggleLowGraph" => ModelQualityLevel.Middle,
            "ToggleHignGraph" => ModelQualityLevel.High,
            _ => null,
        };
        if (model is not { } chosen)
        {
            isChanage = false;
            return;
        }

        if (setting.modelType != chosen)
        {
            setting.modelType = chosen;
            ToCustom();
        }

        SetModelSetting(chosen);
    }

    public void OnOutlineValueChange(Toggle toggle)
    {
        if (OptionValue(toggle) is not { } on)
        {
            return;
        }

        if (setting.outline != on)
        {
            setting.outline = on;
            ToCustom();
        }

        SetOutlineSetting(on);
    }

    /// <summary>The sharpening pass on or off; the strength slider shows only while it is on.</summary>
    public void OnSGSRToggleValueChange(Toggle toggle)
    {
        if (!isInit)
        {
            return;
        }

        isChanage = true;
        GameConfig.UseSGSR = toggle.IsOn;
        GameManager.Instance.SetSGSR(toggle.IsOn);
        ShowSharpness();
    }

    public void OnSGSRSliderValueChange(float value)
    {
        if (!isInit)
        {
            return;
        }

        isChanage = true;
        GameConfig.SGSR_EdgeSharpness = value;
        ShowSharpness();
    }

    public void OnFxToggleValueChange(Toggle toggle)
    {
        if (!isInit)
        {
            return;
        }

        isChanage = true;
        SetFxSetting(toggle.IsOn);
    }

    /// <summary>Saves the six graphics keys, only after a change.</summary>
    public override void SaveLocalData()
    {
        if (!isChanage)
        {
            return;
        }

        var save = SaveManager.Instance;
        save.Save(GameConfig.SETTING_GRAPH, (int)GameConfig.MachineQualityLevel, SaveFolder, SaveFile);
        save.Save(GameConfig.SETTING_SGSR, GameConfig.UseSGSR, SaveFolder, SaveFile);
        save.Save(GameConfig.SETTING_SGSR_EdgeSharpness, GameConfig.SGSR_EdgeSharpness, SaveFolder, SaveFile);
        save.Save(FxKey, LocalFxManager.Instance.ForbidOtherPlayerFX, SaveFolder, SaveFile);
        save.Save(GraphKey, customSetting, SaveFolder, SaveFile);
        save.Save(GraphLevelKey, curLevel, SaveFolder, SaveFile);
    }

    /// <summary>The smoothing, model quality, outlines and effects filter of the settings in force.</summary>
    public void OnPreFreshData(bool init)
    {
        SettingCameraAAByType(setting.msaa, setting.TrueLevel);
        SetModelSetting(setting.modelType);
        SetOutlineSetting(setting.outline);
        SetFxSetting(onlyShowSelfFx);
        if (init)
        {
            isInit = true;
        }
    }

    /// <summary>Copies the settings in force into the custom settings, made when there are none.</summary>
    public void SaveCustomSettingData()
    {
        customSetting ??= new GameGraphSetting();
        customSetting.level = setting.level;
        customSetting.TrueLevel = setting.TrueLevel;
        customSetting.msaa = setting.msaa;
        customSetting.modelType = setting.modelType;
        customSetting.outline = setting.outline;
    }

    /// <summary>
    /// The cameras' smoothing, never multisampled: with the switch off, the middle and high levels smooth fast at their
    /// quality and the others not at all; on, no post-process smoothing. A level above custom changes nothing.
    /// </summary>
    public void SettingCameraAAByType(bool isOpen, GraphLevelEnum level)
    {
        if (level > GraphLevelEnum.Custom)
        {
            return;
        }

        var (mode, quality) = (isOpen, level) switch
        {
            (false, GraphLevelEnum.Middle) => (AntialiasingMode.FastApproximateAntialiasing, AntialiasingQuality.Medium),
            (false, GraphLevelEnum.High) => (AntialiasingMode.FastApproximateAntialiasing, AntialiasingQuality.High),
            _ => (AntialiasingMode.None, AntialiasingQuality.Low),
        };
        Tiers?.SettingCameraAA(false, mode, quality);
    }

    public void SetModelSetting(ModelQualityLevel model)
    {
        setting.modelType = model;
        GameConfig.modelType = model;
    }

    public void SetOutlineSetting(bool on)
    {
        setting.outline = on;
        DynamicRenderQueueManager.Instance.MAT_OVER_SCORE = on ? OutlineBudget : 0;
    }

    public void SetFxSetting(bool on)
    {
        // Only other players' effects go; effects that belong to no player keep playing.
        LocalFxManager.Instance.ForbidOtherPlayerFX = on;
    }

    /// <summary>The level a machine quality level opens the page at: lowest, low, middle, or high for the top two.</summary>
    public static GraphLevelEnum? MachineLevel(MachineQualityLevel machine) => machine switch
    {
        MachineQualityLevel.LowestLevel => GraphLevelEnum.Lowest,
        MachineQualityLevel.LowerLevel => GraphLevelEnum.Low,
        MachineQualityLevel.MiddleLevel => GraphLevelEnum.Middle,
        MachineQualityLevel.TopLevel or MachineQualityLevel.TopestLevel => GraphLevelEnum.High,
        _ => null,
    };

    private static string ModelToggleName(ModelQualityLevel model) => model switch
    {
        ModelQualityLevel.High => "ToggleHignGraph",
        ModelQualityLevel.Middle => "ToggleLowGraph",
        _ => "ToggleLowestGraph",
    };

    private static void Bind(ToggleGroup? group, List<Toggle> into, Action<Toggle> handler)
    {
        into.Clear();
        group?.SceneObject.GetComponentsInChildren(true, into);
        foreach (var toggle in into)
        {
            toggle.OnValueChanged.AddListener(_ => handler(toggle));
        }
    }

    private static void SwitchOn(List<Toggle> list, int index)
    {
        if (index >= 0 && index < list.Count)
        {
            list[index].IsOn = true;
        }
    }

    private static void SwitchOnFirst(List<Toggle> list, string name)
    {
        if (list.Find(toggle => toggle.SceneObject.Name == name) is { } toggle)
        {
            toggle.IsOn = true;
        }
    }

    /// <summary>An option toggle switched on while the page acts: its "Open" or "Close"; any other name clears the change.</summary>
    private bool? OptionValue(Toggle toggle)
    {
        if (!isInit || !toggle.IsOn)
        {
            return null;
        }

        isChanage = true;
        switch (toggle.SceneObject.Name)
        {
            case Open:
                return true;
            case Close:
                return false;
            default:
                isChanage = false;
                return null;
        }
    }

    /// <summary>The options in force become the custom settings, applied at the tier they came from.</summary>
    private void ToCustom()
    {
        SaveCustomSettingData();
        InitLevelSetting(GraphLevelEnum.Custom, true);
    }

    private void ShowSharpness()
    {
        sliderSGSR?.SceneObject.SetActive(GameConfig.UseSGSR);
        if (texSGSR is not null)
        {
            texSGSR.Value = GameConfig.SGSR_EdgeSharpness.ToString("F1", CultureInfo.InvariantCulture);
        }
    }

    private static GameGraphSetting LevelSetting(GraphLevelEnum level) => level switch
    {
        GraphLevelEnum.Low => new() { level = level, TrueLevel = level },
        GraphLevelEnum.Middle => new() { level = level, TrueLevel = level, msaa = true, modelType = ModelQualityLevel.Middle, outline = true },
        GraphLevelEnum.High => new() { level = level, TrueLevel = level, msaa = true, modelType = ModelQualityLevel.High, outline = true },
        _ => new(),
    };

    /// <summary>The machine quality level and tier of a level: low, middle and high their own, anything else the lowest.</summary>
    private static void ApplyTier(GraphLevelEnum trueLevel)
    {
        switch (trueLevel)
        {
            case GraphLevelEnum.Low:
                GameConfig.MachineQualityLevel = MachineQualityLevel.LowerLevel;
                Tiers?.UseLowLevelSetting();
                break;
            case GraphLevelEnum.Middle:
                GameConfig.MachineQualityLevel = MachineQualityLevel.MiddleLevel;
                Tiers?.UseMiddleLevelSetting();
                break;
            case GraphLevelEnum.High:
                GameConfig.MachineQualityLevel = MachineQualityLevel.TopLevel;
                Tiers?.UseHighLevelSetting();
                break;
            default:
                GameConfig.MachineQualityLevel = MachineQualityLevel.LowestLevel;
                Tiers?.UseLowestLevelSetting();
                break;
        }
    }
}
