namespace Vexa.Client.Skills;

public sealed class EffectTypeDamage : BaseEffect
{
    /// <summary>The key of the predicted targets.</summary>
    public string EffectTargetArray { get; set; } = string.Empty;

    public int FlutteringWordsID { get; set; }

    /// <summary>A hit makes the target show its hurt state and flash.</summary>
    public bool isActor { get; set; }

    public List<HitEffect> HitEffect { get; set; } = [];
}
