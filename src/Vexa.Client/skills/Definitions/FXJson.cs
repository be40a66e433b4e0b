namespace Vexa.Client.Skills;

/// <summary>A particle-effect clip of a skill timeline.</summary>
public class FXJson
{
    /// <summary>The clip's index on its timeline.</summary>
    public int Index { get; set; }

    /// <summary>The path of the effect asset the clip plays.</summary>
    public string EffectPath { get; set; } = "";

    /// <summary>The effect's name; the path when the clip names none.</summary>
    public string EffectName { get; set; } = "";

    /// <summary>How long the effect lasts, in milliseconds.</summary>
    public int Duration { get; set; }

    public double SpeedMultiplier { get; set; } = 1;

    /// <summary>Where and how the effect sits on its owner; a clip without one plays nothing.</summary>
    public SpecEffect? config { get; set; }
}
