/*
 * Checks the conversions in TimeUtils between texts, stamps and dates, and the splitting of
 * seconds into units. Dates are read and written as local wall-clock time, so the tests that need
 * a zone open a TimeScope and measure from that zone's epoch, 08:00 on 1 January 1970 for zone 8
 * and 23:00 the day before for zone −1.
 */
using SGF.Time;

namespace Vexa.Client.Tests.Framework.Time;

[Collection(SharedStateCollection.Name)]
public class TimeUtilsConversionTests
{
    /// <summary>
    /// In zone −1 the epoch is 1969-12-31 23:00, so 08:00:01.9 lies 9 × 3600 + 1 = 32401 whole
    /// seconds after it. The fraction is accepted but cut off, not rounded.
    /// </summary>
    [Theory]
    [InlineData(8, "1970-01-01T08:00:01", 1)]
    [InlineData(8, "2026-12-27T17:30:15.250", 1798363815)]
    [InlineData(-1, "1970-01-01T08:00:01.9", 32401)]
    [InlineData(-1, "2026-12-27T08:30:15", 1798363815)]
    public void Server_texts_are_local_wall_clock_times(int zone, string text, long expected)
    {
        using var scope = new TimeScope(zone);

        Assert.Equal(expected, TimeUtils.Server2Stamp(text));
    }

    /// <summary>
    /// The form is strict: a T between date and time, seconds present, no zone suffix, and digits
    /// after a decimal point.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27 17:30:15")]
    [InlineData("2026-12-27T17:30")]
    [InlineData("2026-12-27T17:30:15Z")]
    [InlineData("2026-12-27T17:30:15.")]
    public void A_text_of_another_form_fails(string text)
    {
        using var scope = new TimeScope(8);

        Assert.Throws<FormatException>(() => TimeUtils.Server2Stamp(text));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void Stamps_go_there_and_back_against_the_local_epoch(int zone)
    {
        using var scope = new TimeScope(zone);
        var localEpoch = TimeUtils.Stamp2DataTime(0);
        var moment = new DateTime(2026, 12, 27, 17, 30, 15, 250);

        Assert.Equal(localEpoch.AddSeconds(60), TimeUtils.GetDateTime(60));
        Assert.Equal(localEpoch.AddSeconds(60), TimeUtils.GetDateTime("60"));
        Assert.Equal(localEpoch.AddMilliseconds(1500), TimeUtils.MilliStampToDateTime("1500"));
        Assert.Equal(localEpoch.AddDays(1), TimeUtils.GetLocalTime(86400u));
        // The stamp in seconds drops the 250 ms, while the millisecond stamp below keeps them.
        Assert.Equal(moment.AddMilliseconds(-250), TimeUtils.Stamp2DataTime(TimeUtils.DateTime2Stamp(moment)));
        Assert.Equal(moment, TimeUtils.EpochMilliToDateTime(TimeUtils.DateTimeToStampMilli(moment)));
    }

    /// <summary>
    /// Fractions go to the nearest millisecond: 250.4 gives 250 and 250.6 gives 251.
    /// </summary>
    [Theory]
    [InlineData(8, 0, "1970-01-01 08:00:00")]
    [InlineData(-1, 0, "1969-12-31 23:00:00")]
    [InlineData(8, 1798363815250.4, "2026-12-27 17:30:15.250")]
    [InlineData(-5, 1798363815250.6, "2026-12-27 04:30:15.251")]
    public void Unix_milliseconds_become_local_time_with_the_zone_offset(int zone, double milliseconds, string expected)
    {
        using var scope = new TimeScope(zone);

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), TimeUtils.EpochMilliToDateTime(milliseconds));
    }

    [Fact]
    public void Number_texts_that_are_no_numbers_fail()
    {
        using var scope = new TimeScope(8);

        Assert.Throws<FormatException>(() => TimeUtils.GetDateTime("12a"));
        // Only whole milliseconds are accepted as text.
        Assert.Throws<FormatException>(() => TimeUtils.MilliStampToDateTime("1.5"));
    }

    /// <summary>
    /// Each unit is what remains below the next larger one: 90000 = 86400 + 3600 gives day 1, hour
    /// 1. 172799 is one second short of two days, so each smaller unit is at its maximum.
    /// </summary>
    [Theory]
    [InlineData(90000UL, 1UL, 1UL, 0UL, 0UL)]
    [InlineData(3725UL, 0UL, 1UL, 2UL, 5UL)]
    [InlineData(172799UL, 1UL, 23UL, 59UL, 59UL)]
    public void Day_arithmetic(ulong seconds, ulong day, ulong hour, ulong minute, ulong second)
    {
        Assert.Equal(day, TimeUtils.getDay(seconds));
        Assert.Equal(hour, TimeUtils.getHour(seconds));
        Assert.Equal(minute, TimeUtils.getMinute(seconds));
        Assert.Equal(second, TimeUtils.getSecond(seconds));
    }
}
