using System.Diagnostics;

namespace Vexa.Engine;

/// <summary>
/// A named measure of the drawing that a <see cref="ProfilingScope"/> encloses: how often the scope closed and how
/// long it took the last time, timed when the commands run, not when they are recorded.
/// </summary>
public sealed class ProfilingSampler
{
    private long _startedAt;
    private int _open;

    public ProfilingSampler(string name) => this.name = name;

    public string name { get; }

    /// <summary>How many times an enclosed stretch of commands has finished.</summary>
    public int SampleCount { get; private set; }

    /// <summary>How long the last enclosed stretch took, in milliseconds.</summary>
    public double LastMilliseconds { get; private set; }

    internal void Begin()
    {
        if (_open++ == 0)
        {
            _startedAt = Stopwatch.GetTimestamp();
        }
    }

    // An end without its begin is left alone, so a stray scope cannot make a negative time.
    internal void End()
    {
        if (_open == 0 || --_open > 0)
        {
            return;
        }
        LastMilliseconds = Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;
        SampleCount++;
    }
}
