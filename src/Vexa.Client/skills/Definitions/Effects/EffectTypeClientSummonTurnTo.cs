/*
 * Combines an input key, a list of indexes and two times; TurnTime counts hundredths of a second,
 * so 150 means 1.5 seconds.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypeClientSummonTurnTo : BaseEffect
{
    public string InputKey { get; set; } = string.Empty;

    public List<int> Index { get; set; } = [];

    /// <summary>Hundredths of a second.</summary>
    public int TurnTime { get; set; }

    public int LookTime { get; set; }
}
