/*
 * Joins one animation name to a list of indexes; both start empty, not null.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypeClientSummonAnim : BaseEffect
{
    public List<int> Index { get; set; } = [];

    public string Anim { get; set; } = string.Empty;
}
