/*
 * Picks the largest fitting unit by testing from the longest down and cuts the count to a whole
 * number, so the order of the tests matters. Digits are formatted with the invariant culture,
 * whatever the device's language.
 */
using System.Globalization;

namespace SGF.Time;

/// <summary>The rough duration and relative-time texts of the UI.</summary>
internal static class TimeTexts
{
    /// <summary>
    /// A unit applies from exactly one onwards: 86,400 seconds reads as one day, 86,399 as 23
    /// hours.
    /// </summary>
    public static string FormatShowTime(ulong seconds)
    {
        if (seconds >= TimeUtils.OnDaySecond)
        {
            return Invariant(seconds / TimeUtils.OnDaySecond) + "天";
        }

        if (seconds >= TimeUtils.OnHourSecond)
        {
            return Invariant(seconds / TimeUtils.OnHourSecond) + "小时";
        }

        if (seconds >= 60)
        {
            return Invariant(seconds / 60) + "分钟";
        }

        // Anything under a minute, zero included, shows as one minute.
        return "1分钟";
    }

    /// <summary>
    /// Only the minute is padded, so five past nine with ":" reads 9:05.
    /// </summary>
    public static string FormatShowTimeHM(double milliseconds, string separator)
    {
        var time = TimeUtils.EpochMilliToDateTime(milliseconds);
        return Invariant((ulong)time.Hour) + separator + time.Minute.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>How long ago, in the largest unit of which more than one has passed.</summary>
    public static string DateStringFromNow(TimeSpan ago)
    {
        var days = ago.TotalDays;
        // The comparison is strict: exactly 365 days falls through to 12 months, and exactly 24
        // hours reads as 24 hours.
        if (days / TimeUtils.DAY_PER_YEAR > 1)
        {
            return Ago("{0}年前", days / TimeUtils.DAY_PER_YEAR);
        }

        if (days / TimeUtils.DAY_PER_MONTH > 1)
        {
            return Ago("{0}个月前", days / TimeUtils.DAY_PER_MONTH);
        }

        if (days / TimeUtils.DAY_PER_WEEK > 1)
        {
            return Ago("{0}周前", days / TimeUtils.DAY_PER_WEEK);
        }

        if (days > 1)
        {
            return Ago("{0}天前", days);
        }

        if (ago.TotalHours > 1)
        {
            return Ago("{0}小时前", ago.TotalHours);
        }

        if (ago.TotalMinutes > 1)
        {
            return Ago("{0}分钟前", ago.TotalMinutes);
        }

        // Reached for one minute or less, and for negative spans, when the time lies ahead of now.
        return "刚才";
    }

    private static string Ago(string format, double count) =>
        string.Format(CultureInfo.InvariantCulture, format, (long)Math.Floor(count));

    private static string Invariant(ulong value) => value.ToString(CultureInfo.InvariantCulture);
}
