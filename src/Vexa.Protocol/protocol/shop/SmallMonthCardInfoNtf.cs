namespace ProtoMsg;

/// <summary>The month-card state as its red point reads it.</summary>
public sealed partial class SmallMonthCardInfoNtf
{
    private const long SecondsPerDay = 86400;

    /// <summary>Whether the card can be signed today: at least one whole day of it remains and it
    /// was not signed on today's day (a card never signed counts as signed on day 0).</summary>
    public bool CanSignToday(long serverMilliseconds, TimeZoneInfo zone)
    {
        var now = serverMilliseconds / 1000;
        return WillFinishTime - now >= SecondsPerDay
            && PayDay.OfServerClock(serverMilliseconds, zone) != PayDay.OfRecordedTime(LastSignTime, zone);
    }
}
