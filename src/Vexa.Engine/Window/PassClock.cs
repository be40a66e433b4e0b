/*
 * Averages the wall and processor time of named drawing stages, along with named amounts, over 600
 * frames. Begin and End must pair up, and each drains the graphics queue before reading the
 * clocks, so a stage is charged for its own work and not for what was queued earlier. Open stages
 * sit on a stack, so an outer stage's time includes its inner ones. FrameDone counts frames,
 * prints the averages to standard error and empties the totals.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vexa.Engine;

// Throw-away per-pass timing: glFinish around each stage; wall and whole-process processor time.
public static unsafe class PassClock
{
    public static readonly bool On = Environment.GetEnvironmentVariable("VEXA_PASS_CLOCK") == "1";
    private static delegate* unmanaged[Cdecl]<void> _finish;
    private static readonly Dictionary<string, (double Ms, int Count, double Cpu)> _totals = [];
    private static readonly Stack<(string, long, double)> _open = new();
    private static readonly Dictionary<string, double> _counts = [];
    private static int _frames;

    [DllImport("libc")]
    private static extern int getrusage(int who, long* usage);

    private static double CpuMs()
    {
        // The first four words are user seconds and microseconds, then system seconds and
        // microseconds: 1, 500000, 0, 250000 give 1750 ms.
        long* u = stackalloc long[18];
        getrusage(0, u);
        return (u[0] + u[2]) * 1000.0 + (u[1] + u[3]) / 1000.0;
    }

    public static void Count(string name, double amount)
    {
        if (!On) { return; }
        _counts[name] = _counts.GetValueOrDefault(name) + amount;
    }

    public static void Triangles(ReadOnlySpan<UIVertex> vertices, uint id, Color32 colour)
    {
        if (!On) { return; }
        double area = 0;
        for (int k = 0; k + 2 < vertices.Length; k += 3)
        {
            var a = vertices[k].Position; var b = vertices[k + 1].Position; var c = vertices[k + 2].Position;
            // Half the cross product of two edges, made absolute so that winding does not matter:
            // (0,0), (10,0), (0,4) add 20.
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        Count("ui triangle pixels", area);
        Count("ui triangle calls", 1);
        if (area > 1280 * 720 * 0.05)
        {
            // The share is rounded to two decimals, so calls of nearly equal area with the same
            // texture and colour add up under one name.
            Count($"ui big {area / (1280 * 720):F2} tex {id} col {colour.R},{colour.G},{colour.B},{colour.A}", 1);
        }
    }

    public static void Finish()
    {
        if (_finish == null)
        {
            var lib = NativeLibrary.Load("libGL.so.1");
            _finish = (delegate* unmanaged[Cdecl]<void>)NativeLibrary.GetExport(lib, "glFinish");
        }
        // Vertices still held in the batch must be submitted first, or the wait would not cover
        // them.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        _finish();
    }

    public static void Begin(string name)
    {
        if (!On) { return; }
        Finish();
        _open.Push((name, Stopwatch.GetTimestamp(), CpuMs()));
    }

    public static void End()
    {
        if (!On) { return; }
        Finish();
        var (name, start, cpu) = _open.Pop();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double c = CpuMs() - cpu;
        var t = _totals.GetValueOrDefault(name);
        _totals[name] = (t.Ms + ms, t.Count + 1, t.Cpu + c);
    }

    public static void FrameDone()
    {
        if (!On) { return; }
        if (++_frames % 600 != 0) { return; }
        foreach (var (name, (ms, count, cpu)) in _totals.OrderByDescending(p => p.Value.Cpu))
        {
            // Divided by frames, not by runs, so a stage run twice a frame shows the sum of both.
            Console.Error.WriteLine($"// pass {name}: {ms / 600:F3} ms/frame, cpu {cpu / 600:F3} ms/frame ({count / 600.0:F1} per frame)");
        }
        foreach (var (name, amount) in _counts.OrderByDescending(p => p.Value))
        {
            Console.Error.WriteLine($"// count {name}: {amount / 600:F1} per frame");
        }
        Console.Error.WriteLine("// ----");
        _totals.Clear();
        _counts.Clear();
    }
}
