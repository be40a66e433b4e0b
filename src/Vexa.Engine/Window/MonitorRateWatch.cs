using System.Diagnostics;

namespace Vexa.Engine;

/// <summary>
/// Keeps <see cref="Screen.RefreshRate"/> to the window's monitor. Finding the window's monitor and its mode takes
/// round trips to the display server (about 0.2 ms a frame), and the answer changes only when the window moves to
/// another monitor or the mode changes, so it is asked on the first frame and then at most once a second.
/// </summary>
internal sealed class MonitorRateWatch(Func<int> askRate)
{
    private static readonly long AskInterval = Stopwatch.Frequency;

    private long? _nextAsk;

    /// <summary>Asks the monitor when an ask is due at <paramref name="now"/> (a <see cref="Stopwatch"/> timestamp).</summary>
    public void Update(long now)
    {
        if (_nextAsk is { } due && now < due)
        {
            return;
        }

        _nextAsk = now + AskInterval;
        // A monitor that cannot tell its rate answers 0; the last known rate stays.
        if (askRate() is > 0 and var rate)
        {
            Screen.RefreshRate = rate;
        }
    }
}
