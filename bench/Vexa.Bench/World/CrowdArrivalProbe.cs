using System.Diagnostics;
using System.Globalization;
using Vexa.Tests.Shared;

namespace Vexa.Bench.World;

/// <summary>
/// Times each frame of a crowd's arrival, which a benchmark's mean hides: the longest frame is what a player sees.
/// Each round the crowd arrives, stands, and leaves again outside the timing; the lines go to standard error, since
/// the game's log writes to standard output.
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
            var departure = CrowdWorld.Departure(units);
            for (var round = 0; round < 5; round++)
            {
                Report(units, round, Arrive(crowd, arrival, units));
                crowd.World.HandleAoiMsg(departure);
                crowd.Frame();
                crowd.FinishLoads();
                crowd.Frame();
                GC.Collect();
            }
        }
    }

    private static (TimeSpan Total, int Frames, TimeSpan Longest, int Collections) Arrive(CrowdWorld crowd, ProtoMsg.AOIMsg arrival, int units)
    {
        var collections = GC.CollectionCount(0);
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
        return (total.Elapsed, frames, longest, GC.CollectionCount(0) - collections);
    }

    private static void Report(int units, int round, (TimeSpan Total, int Frames, TimeSpan Longest, int Collections) arrival) =>
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0,5} units, round {1}: arrival {2,7:F1} ms over {3} frames, longest frame {4,5:F1} ms, {5} collections",
            units, round, arrival.Total.TotalMilliseconds, arrival.Frames, arrival.Longest.TotalMilliseconds, arrival.Collections));
}
