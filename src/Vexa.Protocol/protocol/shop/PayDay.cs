namespace ProtoMsg;

/// <summary>
/// The calendar day that the payment features count in: the day of the month, in the player's
/// time zone, of a Unix time moved back five hours, so a new day begins at five in the morning.
/// </summary>
public static class PayDay
{
    private const long DayStartOffsetSeconds = 18000;
    private const long Margin = 2 * 86400;
    private static readonly long MinSeconds = DateTimeOffset.MinValue.ToUnixTimeSeconds() + DayStartOffsetSeconds + Margin;
    private static readonly long MaxSeconds = DateTimeOffset.MaxValue.ToUnixTimeSeconds() - Margin;

    /// <summary>The day of the month of the server clock (server milliseconds, whole seconds).</summary>
    public static int OfServerClock(long serverMilliseconds, TimeZoneInfo zone) => DayOf(serverMilliseconds / 1000, zone);

    /// <summary>The day of a recorded time; a time of 0 (never) counts as day 0, which no real day equals.</summary>
    public static int OfRecordedTime(long unixSeconds, TimeZoneInfo zone) => unixSeconds == 0 ? 0 : DayOf(unixSeconds, zone);

    // A time that no calendar holds comes only from bad data: it counts as day 0 rather than failing.
    private static int DayOf(long unixSeconds, TimeZoneInfo zone) =>
        unixSeconds < MinSeconds || unixSeconds > MaxSeconds
            ? 0
            : TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds - DayStartOffsetSeconds), zone).Day;
}
