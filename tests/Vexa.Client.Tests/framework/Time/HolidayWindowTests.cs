/*
 * Checks when TimeUtils reports the holiday play window as open, and what it asks and logs on the
 * way. TimeScope fixes the client clock and clears the static calendar and server clock on
 * disposal, while ListedDays stands in for the calendar and records each question.
 */
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Time;

/// <summary>
/// TimeUtils is static, and xUnit does not run classes of one collection in parallel.
/// </summary>
[Collection(SharedStateCollection.Name)]
public class HolidayWindowTests
{
    [Theory]
    [InlineData(19, 59, false)]
    [InlineData(20, 0, true)]
    [InlineData(20, 59, true)]
    [InlineData(21, 0, false)]
    public void The_play_window_is_the_twentieth_hour_of_a_listed_holiday(int hour, int minute, bool expected)
    {
        using var scope = new TimeScope(8);
        var calendar = new ListedDays("12-27-26");
        TimeUtils.Holidays = calendar;
        using var log = new LogCapture();

        var open = TimeUtils.IsChildHoliday(new DateTime(2026, 12, 27, hour, minute, 0));

        Assert.Equal(expected, open);
        // The hour is tested first: outside 20:00 to 20:59 the calendar is not asked and nothing
        // is logged.
        Assert.Equal(hour == 20 ? ["12-27-26"] : [], calendar.Asked);
        Assert.Equal(hour == 20 ? ["[sdk] 检查当前 服务器时间: 12-27-26"] : [], log.TextsAt(LogLevel.Info));
    }

    [Fact]
    public void An_unlisted_day_or_no_calendar_keeps_the_window_shut()
    {
        using var scope = new TimeScope(8);

        // No calendar is set yet, which must give false and not an exception.
        Assert.False(TimeUtils.IsChildHoliday(new DateTime(2026, 12, 27, 20, 30, 0)));
        TimeUtils.Holidays = new ListedDays("01-01-27");
        Assert.False(TimeUtils.IsChildHoliday(new DateTime(2026, 12, 27, 20, 30, 0)));
    }

    [Fact]
    public void The_server_now_test_logs_server_and_client_time()
    {
        using var scope = new TimeScope(8);
        TimeUtils.ServerClock = new FakeServerClock(1, new DateTime(2026, 12, 27, 20, 15, 0));
        TimeUtils.Holidays = new ListedDays("12-27-26");
        using var log = new LogCapture();

        Assert.True(TimeUtils.IsServerNowHoliday());
        // The client time is 09:30:15 UTC plus eight hours, so it differs from the server's 20:15.
        Assert.Contains("[sdk] 检查当前 服务器时间: 12/27/2026 20:15:00 是否是节假日: True , 客户端时间: 12/27/2026 17:30:15 ", log.TextsAt(LogLevel.Info));
    }

    private sealed class ListedDays(params string[] days) : IHolidayCalendar
    {
        public List<string> Asked { get; } = [];

        public bool IsHoliday(string day)
        {
            Asked.Add(day);
            return days.Contains(day);
        }
    }
}
