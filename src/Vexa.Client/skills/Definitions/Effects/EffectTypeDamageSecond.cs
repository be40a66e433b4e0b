/*
 * Holds one FlutteringWordsID; unlike EffectTypeDamage it has no target key and no hit effects.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypeDamageSecond : BaseEffect
{
    public int FlutteringWordsID { get; set; }
}
