using System.Diagnostics;
using System.Globalization;

namespace Vexa.Bench.Desktop;

/// <summary>
/// Runs the whole client world as the benchmark does and prints, for each run of 600 frames, the time of a frame and
/// the processor time a frame over all the process's threads (the software rasterizer's included, so that a change
/// of the drawing's cost shows even where other work shares the machine's cores), the main thread's and the other
/// threads' bytes a frame, and the types the main thread allocated most (sampled by the
/// runtime), so that the frame loop's allocation sources can be named and taken out.
/// </summary>
internal static class ClientWorldProbe
{
    public const string Switch = "--world-probe";
    private const int Frames = 600;

    /// <summary>The argument that also traces the allocation samples' call stacks.</summary>
    public const string StacksSwitch = "--stacks";

    /// <summary>Arguments after the switch: how many runs of 600 frames (3 when none is given), and --stacks.</summary>
    public static void Run(IEnumerable<string> args)
    {
        bool stacks = args.Contains(StacksSwitch);
        int runs = args.Where(a => a != StacksSwitch).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).DefaultIfEmpty(3).First();
        using var allocations = new MainThreadAllocations();
        using var world = ClientWorld.Start();
        var counts = new ClientFrameCounts(() => ClientWorld.HeroFights);
        ClientWorld.Uncap();
        for (int i = 0; i < ClientWorld.SettleFrames; i++)
        {
            world.Host.RunFrame(null, out _);
        }

        allocations.Start();
        using var traced = stacks ? new AllocationStacks(Path.Combine(Path.GetTempPath(), $"vexa-world-{Environment.ProcessId}.nettrace")) : null;
        for (int run = 0; run < runs; run++)
        {
            var processor = Environment.CpuUsage.TotalTime;
            counts.Begin();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++)
            {
                world.Host.RunFrame(null, out _);
                counts.Frame();
            }
            counts.End(Frames);
            double ms = watch.Elapsed.TotalMilliseconds / Frames;
            double busy = (Environment.CpuUsage.TotalTime - processor).TotalMilliseconds / Frames;
            world.Report.WriteLine(string.Format(CultureInfo.InvariantCulture, "// run {0}: {1:F2} ms/frame ({2:F0} fps), {3:F1} ms of processor time a frame over all threads", run + 1, ms, 1000 / ms, busy));
        }
        allocations.Stop();
        foreach (var (stack, samples) in traced?.StopAndGroup(30) ?? [])
        {
            world.Report.WriteLine(string.Format(CultureInfo.InvariantCulture, "// {0} samples: {1}", samples, stack));
        }
        counts.Report(world.Report, "whole client world");
        foreach (var (type, samples, bytes) in allocations.Top(25))
        {
            world.Report.WriteLine(string.Format(CultureInfo.InvariantCulture, "// main thread allocates {0}: {1} samples, {2:N0} B sampled", type, samples, bytes));
        }
    }
}
