namespace Vexa.Client.Skills;

public sealed class EffectTypePlayEffectAtTarget : BaseEffect
{
    /// <summary>The key of the targets.</summary>
    public string CheckKey { get; set; } = string.Empty;

    public List<HitEffect> HitEffect { get; set; } = [];
}
