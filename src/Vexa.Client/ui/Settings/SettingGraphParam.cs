using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>
/// The level logic of the graphics settings page: a level sets the machine quality level and applies its tier, with
/// its smoothing, model quality and outlines; the custom level keeps its own options and the tier of the level it
/// came from.
/// </summary>
public sealed class SettingGraphParam
{
    private const int OutlineBudget = 80;

    /// <summary>The application root's tiers; it plugs itself in at boot.</summary>
    public static IGraphSettingTiers? Tiers { get; set; }

    public GameGraphSetting setting { get; private set; } = new();

    public GameGraphSetting? customSetting { get; set; }

    public GraphLevelEnum curLevel { get; private set; }

    /// <summary>Show only the player's own effects, as loaded when the page opened.</summary>
    public bool onlyShowSelfFx { get; set; }

    /// <summary>Handlers of the page act only while this is set; applying a level clears it until <see cref="OnPreFreshData"/> with init.</summary>
    public bool isInit { get; private set; }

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
        OnPreFreshData(init);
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
    /// The cameras' smoothing, never multisampled: with the switch on no post-process smoothing; off, the middle and
    /// high levels smooth fast at their quality and the others not at all. A level above custom changes nothing.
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

    public void SetFxSetting(bool on) => Tiers?.SetOnlyMainPlayerShowFX(on);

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
