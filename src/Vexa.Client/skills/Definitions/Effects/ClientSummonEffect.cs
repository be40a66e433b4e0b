/*
 * Holds a list of indexes and a list of hit effects; both start empty, not null.
 */
namespace Vexa.Client.Skills;

public sealed class ClientSummonEffect : BaseEffect
{
    public List<int> Index { get; set; } = [];

    public List<HitEffect> HitEffect { get; set; } = [];
}
