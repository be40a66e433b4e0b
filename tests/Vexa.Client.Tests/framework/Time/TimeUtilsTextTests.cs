/*
 * Pins the texts TimeUtils makes from durations and dates, at the values where the wording or the
 * unit changes. The duration tests pass plain seconds and need no clock, while the last two open a
 * TimeScope because their results depend on the current time.
 */
using SGF.Time;

namespace Vexa.Client.Tests.Framework.Time;

[Collection(SharedStateCollection.Name)]
public class TimeUtilsTextTests
{
    /// <summary>
    /// Units are cut down, not rounded, so 3599 s is 59 minutes and 900000 s is 10 days. Anything
    /// under a minute still shows as one minute.
    /// </summary>
    [Theory]
    [InlineData(0UL, "1分钟")]
    [InlineData(59UL, "1分钟")]
    [InlineData(60UL, "1分钟")]
    [InlineData(3599UL, "59分钟")]
    [InlineData(3600UL, "1小时")]
    [InlineData(86399UL, "23小时")]
    [InlineData(86400UL, "1天")]
    [InlineData(900000UL, "10天")]
    public void Rough_durations_in_the_largest_unit(ulong seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.FormatShowTime(seconds));

    /// <summary>
    /// Here a unit missing from the format is lost: 3605 s as %mm:%ss drops the hour and gives
    /// 00:05. %ms must be matched as its own token, not as %m followed by an s.
    /// </summary>
    [Theory]
    [InlineData("%mm:%ss", 65, "01:05")]
    [InlineData("%mm:%ss", 3605, "00:05")]
    [InlineData("%hh:%mm:%ss", 3605, "01:00:05")]
    [InlineData("%dd %hh", 90000, "01 01")]
    [InlineData("%d", 864000, "10")]
    [InlineData("%hh:%mm", 90000, "01:00")]
    [InlineData("%h:%m:%s", 3725, "1:2:5")]
    [InlineData("%ss.%ms", 65, "05.0")]
    [InlineData("%m min %ms", 125, "2 min 0")]
    public void Durations_by_tokens_with_every_unit_reduced(string format, long seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.GetTimeStringV2(format, seconds));

    /// <summary>
    /// Here the largest unit present takes everything above it: 3605 s gives 60:05, and %ms alone
    /// gives 2000 for 2 s.
    /// </summary>
    [Theory]
    [InlineData("%mm:%ss", 3605, "60:05")]
    [InlineData("%hh:%mm", 90000, "25:00")]
    [InlineData("%dd %hh:%mm:%ss", 90061, "01 01:01:01")]
    [InlineData("%ss", 125, "125")]
    [InlineData("%ms", 2, "2000")]
    [InlineData("%ss.%ms", 2, "02.0")]
    [InlineData("%m:%ss", 125, "2:05")]
    public void Durations_by_tokens_reduced_only_below_a_present_unit(string format, long seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.GetTimeString(format, seconds));

    /// <summary>
    /// Day 7 still counts in days and day 8 turns to weeks; 365 days are 365 / 30 = 12 months, not
    /// yet a year. A negative value is a time in the future and reads as "just now".
    /// </summary>
    [Theory]
    [InlineData(59, "刚才")]
    [InlineData(90, "1分钟前")]
    [InlineData(3 * 3600 + 5, "3小时前")]
    [InlineData(7 * 86400, "7天前")]
    [InlineData(8 * 86400, "1周前")]
    [InlineData(365 * 86400, "12个月前")]
    [InlineData(400 * 86400, "1年前")]
    [InlineData(-600, "刚才")]
    public void How_long_ago(int secondsAgo, string expected)
    {
        using var scope = new TimeScope(8);

        Assert.Equal(expected, TimeUtils.DateStringFromNow(TimeUtils.ClientUtcNow.AddSeconds(-secondsAgo)));
    }

    [Fact]
    public void A_time_text_carries_the_millisecond()
    {
        using var scope = new TimeScope(8);

        Assert.Equal("12/27/2026 17:30:15:250", TimeUtils.ClientUtcNowStr);
        Assert.Equal("T: 12/27/2026 17:30:15 250ms", TimeUtils.TimeLogString());
    }
}
