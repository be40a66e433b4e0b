using System.Diagnostics;
using System.Globalization;
using Vexa.Bench.Render;
using Vexa.Engine;

namespace Vexa.Bench.Desktop;

/// <summary>
/// Runs the whole client world as the benchmark does and prints, for each run of 600 frames, the time of a frame and
/// the processor time a frame over all the process's threads (the software rasterizer's included, so that a change
/// of the drawing's cost shows even where other work shares the machine's cores), the main thread's and the other
/// threads' bytes a frame, and the types the main thread allocated most (sampled by the
/// runtime), so that the frame loop's allocation sources can be named and taken out. Before the world it times the
/// empty window the same way in the same process, so the two figures share the machine's load of the moment.
/// </summary>
internal static class ClientWorldProbe
{
    public const string Switch = "--world-probe";
    private const int Frames = 600;

    /// <summary>The argument that also traces the allocation samples' call stacks.</summary>
    public const string StacksSwitch = "--stacks";

    /// <summary>The argument that also prints each run's processor time a frame by thread group.</summary>
    public const string ThreadsSwitch = "--threads";

    // The empty window's frame, settled first as the world is, in a window that is closed before the world opens its own.
    // With the thread times, also each group's processor time a frame over the measured frames.
    private static (double Ms, double Busy, IReadOnlyList<(string Group, int Threads, double MsPerFrame)>? Threads) EmptyWindow(ThreadTimes? threads)
    {
        using var host = BenchWindow.Open("empty", System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ);
        for (int i = 0; i < ClientWorld.SettleFrames; i++)
        {
            host.RunFrame(null, out _);
        }
        threads?.Begin();
        var (ms, busy) = Measure(host, () => { });
        var table = threads?.End(Frames);
        host.Close();
        return (ms, busy, table);
    }

    // The time a frame and the processor time a frame over all threads, over 600 frames.
    private static (double Ms, double Busy) Measure(WindowHost host, Action afterFrame)
    {
        var processor = Environment.CpuUsage.TotalTime;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            host.RunFrame(null, out _);
            afterFrame();
        }
        return (watch.Elapsed.TotalMilliseconds / Frames, (Environment.CpuUsage.TotalTime - processor).TotalMilliseconds / Frames);
    }

    private static string Line(string what, double ms, double busy) =>
        string.Format(CultureInfo.InvariantCulture, "// {0}: {1:F2} ms/frame ({2:F0} fps), {3:F1} ms of processor time a frame over all threads", what, ms, 1000 / ms, busy);

    // The thread table's own reading allocates; it stays out of the runs' bytes and the allocation samples.
    private static void Uncounted(MainThreadAllocations allocations, Action read)
    {
        allocations.Stop();
        read();
        allocations.Start();
    }

    /// <summary>Arguments after the switch: how many runs of 600 frames (3 when none is given), --stacks and --threads.</summary>
    public static void Run(IEnumerable<string> args)
    {
        bool stacks = args.Contains(StacksSwitch);
        var threads = args.Contains(ThreadsSwitch) ? new ThreadTimes() : null;
        int runs = args.Where(a => a != StacksSwitch && a != ThreadsSwitch).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).DefaultIfEmpty(3).First();
        var empty = EmptyWindow(threads);
        using var allocations = new MainThreadAllocations();
        using var world = ClientWorld.Start();
        world.Report.WriteLine(Line("empty window", empty.Ms, empty.Busy));
        if (empty.Threads is { } emptyTable)
        {
            ThreadTimes.Report(world.Report, "empty window", emptyTable);
        }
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
            if (threads is not null)
            {
                Uncounted(allocations, threads.Begin);
            }
            counts.Begin();
            var (ms, busy) = Measure(world.Host, counts.Frame);
            counts.End(Frames);
            IReadOnlyList<(string, int, double)>? table = null;
            if (threads is not null)
            {
                Uncounted(allocations, () => table = threads.End(Frames));
            }
            world.Report.WriteLine(Line("run " + (run + 1).ToString(CultureInfo.InvariantCulture), ms, busy));
            world.Report.WriteLine(string.Format(CultureInfo.InvariantCulture, "// run {0}: the world's processor time a frame is {1:F1} times the empty window's", run + 1, busy / empty.Busy));
            if (table is not null)
            {
                ThreadTimes.Report(world.Report, "run " + (run + 1).ToString(CultureInfo.InvariantCulture), table);
            }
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
