using System.Diagnostics;
using System.Globalization;
using Vexa.Tests.Shared;

namespace Vexa.Bench.World;

/// <summary>
/// Times the frame of a crowd's arrival, which a benchmark's mean hides: the frame that handles the crowd's message is
/// what a player sees. Each round the crowd arrives, stands, and leaves again outside the timing; the lines go to
/// standard error, since the game's log writes to standard output. Beside the times each line gives what the arrival
/// allocated and what of it the standing crowd keeps alive, per unit: kept bytes are what the collector copies as the
/// crowd grows; and what a steady frame costs per unit standing.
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
                var arrived = Arrive(crowd, arrival, units) with { SteadyPerStanding = SteadyFramePerUnit(crowd, units) };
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
        var longest = TimeSpan.Zero;
        var frames = 0;
        var frame = new Stopwatch();
        // The message is handled in the frame it arrives in, as the game's dispatch does; then the first steady frame.
        foreach (var handlesTheMessage in new[] { true, false })
        {
            frame.Restart();
            if (handlesTheMessage)
            {
                crowd.World.HandleAoiMsg(arrival);
            }

            crowd.Frame();
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            frames++;
        }

        var elapsed = total.Elapsed;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collected = GC.CollectionCount(0) - collections;
        var paused = GC.GetTotalPauseDuration() - pausedBefore;
        var kept = GC.GetTotalMemory(forceFullCollection: true) - heldBefore;
        return new CrowdArrivalMeasure(elapsed, frames, longest, collected, paused, allocated / units, kept / units, TimeSpan.Zero);
    }

    /// <summary>The mean of a few steady frames with the crowd standing, in nanoseconds per unit.</summary>
    private static double SteadyFramePerUnit(CrowdWorld crowd, int units)
    {
        const int Frames = 50;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            crowd.Frame();
        }

        return clock.Elapsed.TotalNanoseconds / Frames / units;
    }

    private static void Report(int units, int round, CrowdArrivalMeasure arrival) =>
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0,5} units, round {1}: arrival {2,7:F1} ms over {3} frames, longest frame {4,5:F1} ms, {5} collections pausing {6:F1} ms, {7} B allocated and {8} B kept per unit; a steady frame costs {10:F0} ns per unit standing; departure's longest frame {9,5:F1} ms",
            units, round, arrival.Total.TotalMilliseconds, arrival.Frames, arrival.Longest.TotalMilliseconds, arrival.Collections,
            arrival.Paused.TotalMilliseconds, arrival.AllocatedPerUnit, arrival.KeptPerUnit, arrival.LongestDeparture.TotalMilliseconds,
            arrival.SteadyPerStanding));
}
