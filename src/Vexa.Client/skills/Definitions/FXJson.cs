namespace Vexa.Client.Skills;

/// <summary>A particle-effect clip of a skill timeline.</summary>
public class FXJson
{
    /// <summary>The path of the effect asset the clip plays.</summary>
    public string EffectPath { get; set; } = "";
}
