namespace Vexa.Client.Skills;

public sealed class EffectTypeChangeToAbsoluteToward : BaseEffect
{
    /// <summary>The key of the rotation time in milliseconds.</summary>
    public string ChangeTime { get; set; } = string.Empty;
}
