namespace Vexa.Client.Skills;

/// <summary>A hit effect of the skill data: the effect definition it plays.</summary>
public sealed class HitEffect
{
    public FXJson? fxJson { get; set; }
}
