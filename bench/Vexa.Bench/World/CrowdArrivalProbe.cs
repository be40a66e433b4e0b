using System.Diagnostics;
using System.Globalization;
using Vexa.Tests.Shared;

namespace Vexa.Bench.World;

/// <summary>
/// Times each frame of a crowd's arrival, which a benchmark's mean hides: the longest frame is what a player sees.
/// Each round the crowd arrives, stands, and leaves again outside the timing; the lines go to standard error, since
/// the game's log writes to standard output. Beside the times each line gives what the arrival allocated and what of
/// it the standing crowd keeps alive, per unit: kept bytes are what the collector copies as the crowd grows.
/// </summary>
internal static class CrowdArrivalProbe
{
    public const string Switch = "--crowd-probe";

    /// <summary>Arguments after the switch: the crowd sizes (1,000 when none is given).</summary>
    public static void Run(IEnumerable<string> sizes)
    {
        var counts = sizes.Select(size => int.Parse(size, CultureInfo.InvariantCulture)).DefaultIfEmpty(1000).ToArray();
        using var crowd = new CrowdWorld();
        foreach (var units in counts)
        {
            var arrival = crowd.Arrival(units);
            for (var round = 0; round < 5; round++)
            {
                var arrived = Arrive(crowd, arrival, units);
                Report(units, round, arrived with { LongestDeparture = crowd.Depart(units) });
                crowd.FinishLoads();
                crowd.Frame();
                GC.Collect();
            }
        }
    }

    private static CrowdArrivalMeasure Arrive(CrowdWorld crowd, ProtoMsg.AOIMsg arrival, int units)
    {
        var heldBefore = GC.GetTotalMemory(forceFullCollection: true);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var pausedBefore = GC.GetTotalPauseDuration();
        var total = Stopwatch.StartNew();
        crowd.World.HandleAoiMsg(arrival);
        var longest = TimeSpan.Zero;
        var frames = 0;
        var frame = new Stopwatch();
        void TimedFrame()
        {
            frame.Restart();
            crowd.Frame();
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            frames++;
        }

        // As the benchmark: the paced frames until the last unit stands, then the first steady one.
        while (crowd.EntityCount < units)
        {
            TimedFrame();
        }

        TimedFrame();
        var elapsed = total.Elapsed;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collected = GC.CollectionCount(0) - collections;
        var paused = GC.GetTotalPauseDuration() - pausedBefore;
        var kept = GC.GetTotalMemory(forceFullCollection: true) - heldBefore;
        return new CrowdArrivalMeasure(elapsed, frames, longest, collected, paused, allocated / units, kept / units, TimeSpan.Zero);
    }

    private static void Report(int units, int round, CrowdArrivalMeasure arrival) =>
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0,5} units, round {1}: arrival {2,7:F1} ms over {3} frames, longest frame {4,5:F1} ms, {5} collections pausing {6:F1} ms, {7} B allocated and {8} B kept per unit; departure's longest frame {9,5:F1} ms",
            units, round, arrival.Total.TotalMilliseconds, arrival.Frames, arrival.Longest.TotalMilliseconds, arrival.Collections,
            arrival.Paused.TotalMilliseconds, arrival.AllocatedPerUnit, arrival.KeptPerUnit, arrival.LongestDeparture.TotalMilliseconds));
}
