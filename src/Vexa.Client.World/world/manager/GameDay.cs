using SGF.Time;

namespace Vexa.Client.World;

/// <summary>The game's day, which turns at 05:00 local time: the local date of the moment five hours earlier.</summary>
public static class GameDay
{
    private const long TurnSeconds = 5 * 3600;

    /// <summary>The game day of a moment in whole Unix seconds.</summary>
    public static DateOnly Of(long unixSeconds)
    {
        var utc = DateTimeOffset.FromUnixTimeSeconds(unixSeconds - TurnSeconds);
        return DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(utc, TimeUtils.Clock.LocalTimeZone).DateTime);
    }

    /// <summary>The two moments fall on different game days; a time of 0 has none and always differs.</summary>
    public static bool Differ(long unixSecondsA, long unixSecondsB) => unixSecondsA == 0 || unixSecondsB == 0 || Of(unixSecondsA) != Of(unixSecondsB);
}
