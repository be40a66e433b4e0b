namespace Vexa.Client.Skills;

/// <summary>The caster is thrown on an arc from the point under the output key to the point under the target key.</summary>
public sealed class EffectTypeThrowBullet : BaseEffect
{
    public string TargetPoint { get; set; } = string.Empty;

    /// <summary>Centimetres.</summary>
    public int MaxHight { get; set; }
}
