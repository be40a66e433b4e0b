using System.Globalization;
using System.Text.RegularExpressions;

namespace SGF.Time;

/// <summary>
/// Durations written by tokens: %d/%dd days, %h/%hh hours, %m/%mm minutes, %s/%ss seconds
/// and %ms milliseconds; a doubled token pads to two digits. "%ms" is one token throughout.
/// </summary>
internal static partial class DurationFormat
{
    /// <param name="reduceAlways">
    /// True: every lower unit is taken modulo its higher one. False: only when the format
    /// holds a token of the higher unit, so "%hh:%mm" of 90,000 s reads 25:00.
    /// </param>
    public static string Format(string format, long seconds, bool reduceAlways)
    {
        var total = (int)seconds;
        var milliseconds = seconds * 1000;
        var text = format;

        var daysFound = Replace(ref text, "%dd", "%d", total / TimeUtils.OnDaySecond, total <= 863999);

        long hours = total / TimeUtils.OnHourSecond;
        if (reduceAlways || daysFound)
        {
            hours %= 24;
        }

        var hoursFound = Replace(ref text, "%hh", "%h", hours, hours <= 9);

        long minutes = total / 60;
        if (reduceAlways || hoursFound)
        {
            minutes %= 60;
        }

        var minutesFound = ReplaceMinutes(ref text, minutes);

        long secs = total;
        if (reduceAlways || minutesFound)
        {
            secs %= 60;
        }

        var secondsFound = Replace(ref text, "%ss", "%s", secs, secs <= 9);

        if (reduceAlways || secondsFound)
        {
            milliseconds %= 1000;
        }

        if (text.Contains("ms", StringComparison.Ordinal))
        {
            text = text.Replace("%ms", Invariant(milliseconds), StringComparison.Ordinal);
        }

        return text;
    }

    private static bool Replace(ref string text, string padded, string plain, long value, bool pad)
    {
        if (text.Contains(padded, StringComparison.Ordinal))
        {
            text = text.Replace(padded, (pad ? "0" : string.Empty) + Invariant(value), StringComparison.Ordinal);
            return true;
        }
        if (!text.Contains(plain, StringComparison.Ordinal))
        {
            return false;
        }

        text = text.Replace(plain, Invariant(value), StringComparison.Ordinal);
        return true;
    }

    // "%m" must leave every "%ms" token in place.
    private static bool ReplaceMinutes(ref string text, long minutes)
    {
        if (PaddedMinutes().IsMatch(text))
        {
            text = PaddedMinutes().Replace(text, (minutes <= 9 ? "0" : string.Empty) + Invariant(minutes));
            return true;
        }
        if (!PlainMinutes().IsMatch(text))
        {
            return false;
        }

        text = PlainMinutes().Replace(text, Invariant(minutes));
        return true;
    }

    [GeneratedRegex("%mm")]
    private static partial Regex PaddedMinutes();

    [GeneratedRegex("%m(?!s)")]
    private static partial Regex PlainMinutes();

    private static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);
}
