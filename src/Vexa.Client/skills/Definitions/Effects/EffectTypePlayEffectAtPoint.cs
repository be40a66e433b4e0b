/*
 * Combines centre positions, facings and a hit effect; the first two start as empty records, the
 * hit effect as null.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypePlayEffectAtPoint : BaseEffect
{
    public CenterPosArray CenterPosArray { get; set; } = new();

    public TowardArray TowardArray { get; set; } = new();

    public HitEffect? HitEffectInEditor { get; set; }
}
