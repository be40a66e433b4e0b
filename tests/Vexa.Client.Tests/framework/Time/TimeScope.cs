using SGF.Time;
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Time;

/// <summary>Puts a test clock and time zone into the time helpers and restores them afterwards.</summary>
internal sealed class TimeScope : IDisposable
{
    // 2026-12-27 09:30:15.250 UTC
    public static readonly DateTimeOffset Instant = new(2026, 12, 27, 9, 30, 15, 250, TimeSpan.Zero);

    public TimeScope(int hoursEastOfUtc)
    {
        Clock = new TestClock(Instant, TestClock.Zone(hoursEastOfUtc));
        TimeUtils.Clock = Clock;
    }

    public TestClock Clock { get; }

    public void Dispose()
    {
        TimeUtils.Clock = TimeProvider.System;
        TimeUtils.ServerClock = null;
        TimeUtils.Holidays = null;
        TimeUtils.AveragePing = 0;
        TimeUtils.LagMillTime = 0;
    }
}
