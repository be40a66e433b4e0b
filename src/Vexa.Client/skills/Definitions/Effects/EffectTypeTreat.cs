/*
 * Holds a list of hit effects; unlike EffectTypeDamage it has no target key of its own.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypeTreat : BaseEffect
{
    public List<HitEffect> HitEffect { get; set; } = [];
}
