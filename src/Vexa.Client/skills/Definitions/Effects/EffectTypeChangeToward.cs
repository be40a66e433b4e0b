/*
 * Holds a single duration, 0 unless set, beside the inherited output key.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypeChangeToward : BaseEffect
{
    /// <summary>Milliseconds.</summary>
    public int DurningTime { get; set; }
}
