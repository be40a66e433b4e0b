namespace Vexa.Tests.Shared;

/// <summary>
/// Measures what steady work allocates on this thread, in rounds: an allocation of the work recurs in every round,
/// while a one-off of the process that a full test run shares (a few kilobytes once, made by none of the work) lands
/// in one round at most.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>Runs <paramref name="work"/> <paramref name="times"/> times in each of <paramref name="rounds"/> rounds and fails when more than one round allocated.</summary>
    public static void AssertNoneRoundAfterRound(int rounds, int times, Action work, string what)
    {
        var bytes = new long[rounds];
        for (int round = 0; round < rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < times; i++)
            {
                work();
            }
            bytes[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(bytes.Count(allocated => allocated != 0) <= 1, $"bytes allocated by each round of {times} {what}: {string.Join(", ", bytes)}");
    }
}
