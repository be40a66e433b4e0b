namespace Vexa.Client.Skills;

/// <summary>A particle-effect clip of a skill timeline.</summary>
public class FXJson
{
    /// <summary>The path of the effect asset the clip plays.</summary>
    public string EffectPath { get; set; } = "";

    /// <summary>The effect's name; the path when the clip names none.</summary>
    public string EffectName { get; set; } = "";

    /// <summary>How long the effect lasts, in milliseconds.</summary>
    public int Duration { get; set; }
}
