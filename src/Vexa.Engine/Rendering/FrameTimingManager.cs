using System.Diagnostics;

namespace Vexa.Engine;

/// <summary>
/// Timings of the last frames, kept by the loop and the window host. A capture takes a copy of them, newest
/// first; readers then fetch from that copy, so every reader of one capture sees the same figures.
/// </summary>
public static class FrameTimingManager
{
    /// <summary>Frames kept.</summary>
    public const int Capacity = 100;

    private static readonly FrameTiming[] Recorded = new FrameTiming[Capacity];
    private static readonly FrameTiming[] Captured = new FrameTiming[Capacity];
    private static int _recordedCount;
    private static int _next;
    private static int _capturedCount;
    private static long _frameStart;

    /// <summary>Copies the timings of the frames kept so far, newest first, for <see cref="GetLatestTimings"/>.</summary>
    public static void CaptureFrameTimings()
    {
        for (int i = 0; i < _recordedCount; i++)
        {
            Captured[i] = Recorded[(_next - 1 - i + Capacity) % Capacity];
        }
        _capturedCount = _recordedCount;
    }

    /// <summary>Fills <paramref name="timings"/> with up to <paramref name="count"/> captured timings, newest first; answers how many.</summary>
    public static uint GetLatestTimings(uint count, FrameTiming[] timings)
    {
        int filled = (int)Math.Min(Math.Min(count, (uint)timings.Length), (uint)_capturedCount);
        Array.Copy(Captured, timings, filled);
        return (uint)filled;
    }

    internal static void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the loop's part of a frame begun by <see cref="BeginFrame"/>.</summary>
    internal static void EndFrame() => Record(new FrameTiming(Stopwatch.GetElapsedTime(_frameStart).TotalSeconds, 0d));

    /// <summary>Keeps the timing of one frame; the loop does so for every frame, tests may between frames.</summary>
    public static void Record(FrameTiming timing)
    {
        Recorded[_next] = timing;
        _next = (_next + 1) % Capacity;
        _recordedCount = Math.Min(_recordedCount + 1, Capacity);
    }

    /// <summary>The drawing time of the frame recorded last.</summary>
    internal static void RecordDrawing(double seconds)
    {
        if (_recordedCount > 0)
        {
            int last = (_next - 1 + Capacity) % Capacity;
            Recorded[last] = Recorded[last] with { gpuFrameTime = seconds };
        }
    }

    internal static void Reset()
    {
        _recordedCount = 0;
        _next = 0;
        _capturedCount = 0;
    }
}
