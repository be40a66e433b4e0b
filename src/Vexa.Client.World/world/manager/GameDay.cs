using SGF.Time;

namespace Vexa.Client.World;

/// <summary>The game's day, which turns at 05:00 local time: the local date of the moment five hours earlier.</summary>
public static class GameDay
{
    private const long TurnSeconds = 5 * 3600;

    // A day's worth inside the dates a date can hold, so that the turn and any zone offset stay inside as well.
    private static readonly long Earliest = DateTimeOffset.MinValue.ToUnixTimeSeconds() + 2 * 86400;
    private static readonly long Latest = DateTimeOffset.MaxValue.ToUnixTimeSeconds() - 2 * 86400;

    /// <summary>The game day of a moment in whole Unix seconds; none for a moment no date can hold.</summary>
    public static DateOnly? Of(long unixSeconds)
    {
        if (unixSeconds < Earliest || unixSeconds > Latest)
        {
            return null;
        }

        var utc = DateTimeOffset.FromUnixTimeSeconds(unixSeconds - TurnSeconds);
        return DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(utc, TimeUtils.Clock.LocalTimeZone).DateTime);
    }

    /// <summary>
    /// The two moments fall on different game days; a time of 0, or one no date can hold (a server's garbage), has
    /// none and always differs.
    /// </summary>
    public static bool Differ(long unixSecondsA, long unixSecondsB) =>
        unixSecondsA == 0 || unixSecondsB == 0 || Of(unixSecondsA) is not { } dayA || Of(unixSecondsB) is not { } dayB || dayA != dayB;
}
