using Vexa.Client.Config;

namespace Vexa.Client.App;

/// <summary>The graphics choice, saved whole: the level, the tier actually applied, smoothing, model quality and outlines.</summary>
public sealed class GameGraphSetting
{
    public GraphLevelEnum level = GraphLevelEnum.Lowest;

    /// <summary>The level whose tier applies; for the custom level, the level it came from.</summary>
    public GraphLevelEnum TrueLevel = GraphLevelEnum.Lowest;

    public bool msaa;

    public ModelQualityLevel modelType = ModelQualityLevel.Low;

    public bool outline;
}
