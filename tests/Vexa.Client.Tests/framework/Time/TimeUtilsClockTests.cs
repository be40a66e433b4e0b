/*
 * Checks how TimeUtils derives client time, server time, totals and lag from a clock frozen at
 * TimeScope.Instant. Each test opens a TimeScope for one zone, may set a FakeServerClock or report
 * a server stamp, and then reads the static helpers. Disposing the scope resets that state, so a
 * test must keep it open until its last assertion.
 */
using SGF.Time;

namespace Vexa.Client.Tests.Framework.Time;

[Collection(SharedStateCollection.Name)]
public class TimeUtilsClockTests
{
    /// <summary>
    /// True Unix time of the frozen instant, the same in each zone; the expected stamps and lags
    /// are built on it.
    /// </summary>
    private static readonly long UnixMilli = TimeScope.Instant.ToUnixTimeMilliseconds();

    // Zone, local now, local epoch.
    public static TheoryData<int, DateTime, DateTime> Zones => new()
    {
        { 8, new DateTime(2026, 12, 27, 17, 30, 15, 250), new DateTime(1970, 1, 1, 8, 0, 0) },
        { -1, new DateTime(2026, 12, 27, 8, 30, 15, 250), new DateTime(1969, 12, 31, 23, 0, 0) },
        { -5, new DateTime(2026, 12, 27, 4, 30, 15, 250), new DateTime(1969, 12, 31, 19, 0, 0) },
    };

    /// <summary>
    /// Local now and local epoch shift by the same offset, so their difference stays true Unix
    /// time.
    /// </summary>
    [Theory, MemberData(nameof(Zones))]
    public void Client_time_is_the_local_now_and_its_stamps_are_true_unix_time(int zone, DateTime localNow, DateTime localEpoch)
    {
        using var scope = new TimeScope(zone);

        Assert.Equal(localNow, TimeUtils.ClientUtcNow);
        Assert.Equal(UnixMilli, TimeUtils.ClientNowStampMilli);
        Assert.Equal((uint)(UnixMilli / 1000), TimeUtils.GetUnixTime());
        Assert.Equal(localEpoch, TimeUtils.Stamp2DataTime(0));
    }

    /// <summary>
    /// These totals subtract 1970-01-01 08:00 from the local time in any zone. Zone −1 is nine
    /// hours behind east eight, so its total is 9 × 3,600,000 = 32,400,000 ms short.
    /// </summary>
    [Theory]
    [InlineData(8, 0)]
    [InlineData(-1, 32_400_000)]
    [InlineData(-5, 46_800_000)]
    public void Totals_count_from_the_fixed_east_eight_epoch(int zone, long behindUnix)
    {
        using var scope = new TimeScope(zone);

        Assert.Equal(UnixMilli - behindUnix, TimeUtils.GetTotalMilliseconds());
        Assert.Equal((UnixMilli - behindUnix) / 1000.0, TimeUtils.GetTotalSeconds());
        Assert.Equal((UnixMilli - behindUnix) * TimeSpan.TicksPerMillisecond, TimeUtils.GetTimeSpanSince1970());
    }

    [Fact]
    public void Before_a_synchronisation_server_time_is_client_time()
    {
        using var scope = new TimeScope(8);
        // Stamp 0 means no synchronisation yet, so the year 2000 must not show up in any result.
        TimeUtils.ServerClock = new FakeServerClock(0, new DateTime(2000, 1, 1));

        Assert.Equal(TimeUtils.ClientUtcNow, TimeUtils.ServerNow);
        Assert.Equal(TimeUtils.ClientNowStampMilli, TimeUtils.ServerNowStampMilli);
        Assert.Equal(27, TimeUtils.GetCurServerDay());
    }

    [Fact]
    public void After_a_synchronisation_server_time_comes_from_the_server_clock()
    {
        using var scope = new TimeScope(8);
        var serverTime = new DateTime(2026, 12, 28, 9, 5, 0);
        TimeUtils.ServerClock = new FakeServerClock(UnixMilli, serverTime);

        Assert.Equal(serverTime, TimeUtils.ServerNow);
        Assert.Equal(28, TimeUtils.ServerNowDay);
        // The hour is not padded but the minute is.
        Assert.Equal("9:05", TimeUtils.FormatShowTimeHM(0, ":"));
        // The server total uses the east-eight epoch too.
        Assert.Equal((serverTime - new DateTime(1970, 1, 1, 8, 0, 0)).TotalMilliseconds, TimeUtils.GetServerTimeNow());
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_synchronisation_records_the_lag(int zone)
    {
        using var scope = new TimeScope(zone);

        // The lag is the server stamp minus the client stamp, whatever the zone.
        TimeUtils.OnServerTimeSync(UnixMilli + 1500);

        Assert.Equal(1500, TimeUtils.LagMillTime);
    }

    [Fact]
    public void A_stamp_before_1970_records_its_lag()
    {
        using var scope = new TimeScope(8);

        TimeUtils.OnServerTimeSync(-1000);

        Assert.Equal(-1000 - (double)UnixMilli, TimeUtils.LagMillTime);
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void A_stamp_no_date_can_hold_leaves_the_lag_and_does_not_fail(long stamp)
    {
        using var scope = new TimeScope(8);
        // Records a known lag first, so the assertion can tell "left alone" from "reset to 0".
        TimeUtils.OnServerTimeSync(UnixMilli + 1500);

        TimeUtils.OnServerTimeSync(stamp);

        Assert.Equal(1500, TimeUtils.LagMillTime);
    }
}
