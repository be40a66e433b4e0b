/*
 * Holds just a list of indexes, which starts empty, not null.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypeClientSummonRemove : BaseEffect
{
    public List<int> Index { get; set; } = [];
}
