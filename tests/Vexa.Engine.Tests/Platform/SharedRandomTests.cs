/*
 * Checks that SharedRandom repeats its draws after the same seed and keeps to its range limits.
 * The generator is shared state, so InitState must come right before the draws to be replayed.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.Platform;

public class SharedRandomTests
{
    [Fact]
    public void A_seed_replays_the_draws()
    {
        SharedRandom.InitState(7);
        var first = Enumerable.Range(0, 10).Select(_ => SharedRandom.Range(0, 100)).ToArray();
        SharedRandom.InitState(7);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => SharedRandom.Range(0, 100)).ToArray());
    }

    [Fact]
    public void Integer_ranges_exclude_max_and_an_empty_range_gives_min()
    {
        // With 200 draws, missing either value is practically impossible.
        Assert.Equal(new HashSet<int> { 0, 1 }, Enumerable.Range(0, 200).Select(_ => SharedRandom.Range(0, 2)).ToHashSet());
        Assert.Equal(5, SharedRandom.Range(5, 5));
        Assert.Equal(5, SharedRandom.Range(5, 1));
    }

    [Fact]
    public void Real_ranges_stay_between_their_ends()
    {
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(SharedRandom.Range(2f, 3f), 2f, 3f));
    }
}
