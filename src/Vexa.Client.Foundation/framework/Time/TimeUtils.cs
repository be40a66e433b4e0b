using System.Globalization;
using System.Text;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace SGF.Time;

/// <summary>
/// Client and server time: the device clock, the server clock's estimate, Unix stamps,
/// conversions and the duration texts of the UI. The clock and time zone come from
/// <see cref="Clock"/>, the server's time from <see cref="ServerClock"/> once it is set.
/// </summary>
public static class TimeUtils
{
    public const int OnDaySecond = 86400;
    public const int OnHourSecond = 3600;
    public const uint DAY_PER_YEAR = 365;
    public const uint DAY_PER_MONTH = 30;
    public const uint DAY_PER_WEEK = 7;

    /// <summary>The fixed-step length in milliseconds, read once; scripts may overwrite it.</summary>
    public static float FixedDeltaTime = GameTime.FixedDeltaTime * 1000f;

    /// <summary>1970-01-01 00:00 with no zone; in local time it is the local epoch.</summary>
    public static readonly DateTime DateTime_1970_01_01_00_00_00 = new(1970, 1, 1, 0, 0, 0);

    /// <summary>The wall-clock epoch of a zone eight hours east of UTC, used as is in any zone.</summary>
    public static readonly DateTime DateTime_1970_01_01_08_00_00 = new(1970, 1, 1, 8, 0, 0);

    private static readonly StringBuilder sb = new();

    /// <summary>Server time minus client time at the last synchronisation, in milliseconds.</summary>
    public static double LagMillTime;

    /// <summary>The current average ping in milliseconds, written by the ping statistics (receive thread).</summary>
    public static volatile int AveragePing;

    /// <summary>The device clock and time zone; tests put their own in.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The server clock service, once it has started.</summary>
    public static IServerClock? ServerClock { get; set; }

    /// <summary>The holiday list of the configuration service, once it has started.</summary>
    public static IHolidayCalendar? Holidays { get; set; }

    /// <summary>1 January 9000, UTC, in Unix milliseconds.</summary>
    private const long MaxServerStampMilli = 221_845_392_000_000;

    /// <summary>The local wall-clock time at 1970-01-01 00:00 UTC.</summary>
    private static DateTime LocalEpoch =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(DateTime_1970_01_01_00_00_00, DateTimeKind.Utc), Clock.LocalTimeZone);

    /// <summary>The device's now in local time, despite the name.</summary>
    public static DateTime ClientUtcNow =>
        TimeZoneInfo.ConvertTimeFromUtc(Clock.GetUtcNow().UtcDateTime, Clock.LocalTimeZone);

    public static string ClientUtcNowStr => GetTiemStr(ClientUtcNow);

    public static DateTime GetServerTime()
    {
        var serverClock = ServerClock;
        return serverClock is not null && serverClock.ServerSyncTimeStamp != 0 ? serverClock.GetServerTime() : ClientUtcNow;
    }

    public static DateTime ServerNow => GetServerTime();

    public static int ServerNowDay => ServerNow.Day;

    public static int GetCurServerDay() => ServerNowDay;

    public static long ServerNowStampMilli => DateTimeToStampMilli(ServerNow);

    public static long ClientNowStampMilli => DateTimeToStampMilli(ClientUtcNow);

    public static int SinglePing => AveragePing / 2;

    public static double GetServerTimeNow() => (ServerNow - DateTime_1970_01_01_08_00_00).TotalMilliseconds;

    public static double GetTotalMilliseconds() => (ClientUtcNow - DateTime_1970_01_01_08_00_00).TotalMilliseconds;

    public static double GetTotalSeconds() => (ClientUtcNow - DateTime_1970_01_01_08_00_00).TotalSeconds;

    public static long GetTimeSpanSince1970() => (ClientUtcNow - DateTime_1970_01_01_08_00_00).Ticks;

    /// <summary>Whole Unix seconds of local now.</summary>
    public static uint GetUnixTime() => GetUnixTime(ClientUtcNow);

    public static uint GetUnixTime(DateTime time) =>
        (uint)(Math.Round((time - LocalEpoch).TotalMilliseconds, MidpointRounding.AwayFromZero) / 1000);

    public static long DateTimeToStampMilli(DateTime time) => (long)(time - LocalEpoch).TotalMilliseconds;

    public static long DateTime2Stamp(DateTime time) => (long)(time - LocalEpoch).TotalSeconds;

    public static DateTime Stamp2DataTime(long seconds) => LocalEpoch.AddSeconds(seconds);

    public static DateTime GetDateTime(int seconds) => LocalEpoch.AddSeconds(seconds);

    /// <summary>The local epoch plus the seconds written in decimal; a text that is no number fails.</summary>
    public static DateTime GetDateTime(string seconds) =>
        LocalEpoch.AddTicks(long.Parse(seconds + "0000000", CultureInfo.InvariantCulture));

    /// <summary>The local epoch plus the milliseconds written in decimal; a text that is no number fails.</summary>
    public static DateTime MilliStampToDateTime(string milliseconds) =>
        LocalEpoch.AddTicks(long.Parse(milliseconds + "0000", CultureInfo.InvariantCulture));

    public static DateTime GetLocalTime(uint seconds) => LocalEpoch.AddTicks(seconds * TimeSpan.TicksPerSecond);

    /// <summary>A Unix millisecond stamp in local time, with the zone's offset at that instant.</summary>
    public static DateTime EpochMilliToDateTime(double milliseconds)
    {
        var utc = DateTime.UnixEpoch.AddMilliseconds(Math.Round(milliseconds, MidpointRounding.AwayFromZero));
        return TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.LocalTimeZone);
    }

    /// <summary>Unix seconds of a local wall-clock text "yyyy-MM-ddTHH:mm:ss", any fraction ignored; other text fails.</summary>
    public static long Server2Stamp(string text)
    {
        const string Layout = "yyyy-MM-ddTHH:mm:ss";
        var fraction = text.Length > Layout.Length ? text[Layout.Length..] : string.Empty;
        if (fraction.Length > 0 && (fraction[0] != '.' || fraction.Length == 1 || !fraction.Skip(1).All(char.IsAsciiDigit)))
        {
            throw new FormatException($"Not a server time text: {text}");
        }

        var wallClock = DateTime.ParseExact(text[..Math.Min(text.Length, Layout.Length)], Layout, CultureInfo.InvariantCulture);
        return DateTime2Stamp(wallClock);
    }

    /// <summary>
    /// Records the lag of a synchronisation (receive thread). A stamp beyond the dates a date-time can hold (before
    /// the year 1 or after 9999) has no lag to record and is ignored, rather than failing on the receive thread.
    /// </summary>
    public static void OnServerTimeSync(long serverStampMilli)
    {
        var epoch = LocalEpoch;
        if (serverStampMilli >= (DateTime.MinValue - epoch).TotalMilliseconds && serverStampMilli <= (DateTime.MaxValue - epoch).TotalMilliseconds)
        {
            Volatile.Write(ref LagMillTime, (epoch.AddMilliseconds(serverStampMilli) - ClientUtcNow).TotalMilliseconds);
        }
    }

    /// <summary>
    /// Whether a Unix millisecond stamp is one a server clock can send: from 1970 to the year 9000, which
    /// leaves every date computed from it (server now, lags, offsets) far inside what a date can hold.
    /// </summary>
    public static bool IsRepresentableStamp(long unixMillis) => unixMillis is >= 0 and <= MaxServerStampMilli;

    public static ulong getDay(ulong seconds) => seconds / OnDaySecond;

    public static ulong getHour(ulong seconds) => seconds % OnDaySecond / OnHourSecond;

    public static ulong getMinute(ulong seconds) => seconds % OnHourSecond / 60;

    public static ulong getSecond(ulong seconds) => seconds % 60;

    /// <summary>The date-time and its millisecond; main thread only (shared builder).</summary>
    public static string GetTiemStr(DateTime time)
    {
        sb.Clear();
        sb.Append(time.ToString("G", CultureInfo.InvariantCulture)).Append(':').Append(time.Millisecond);
        return sb.ToString();
    }

    public static string TimeLogString()
    {
        var now = ClientUtcNow;
        return $"T: {now.ToString("G", CultureInfo.InvariantCulture)} {now.Millisecond}ms";
    }

    public static string FormatShowTime(ulong seconds) => TimeTexts.FormatShowTime(seconds);

    public static string FormatShowTimeHM(double milliseconds, string separator) =>
        TimeTexts.FormatShowTimeHM(milliseconds == 0 ? ServerNowStampMilli : milliseconds, separator);

    public static string GetTimeString(string format, long seconds) => DurationFormat.Format(format, seconds, reduceAlways: false);

    public static string GetTimeStringV2(string format, long seconds) => DurationFormat.Format(format, seconds, reduceAlways: true);

    public static string DateStringFromNow(DateTime time) => TimeTexts.DateStringFromNow(ClientUtcNow - time);

    /// <summary>Whether the minors' play window is open: 20:00 to 20:59 on a listed holiday.</summary>
    public static bool IsChildHoliday(DateTime time)
    {
        if (time.Hour != 20)
        {
            return false;
        }

        var day = time.ToString("MM-dd-yy", CultureInfo.InvariantCulture);
        Debuger.Internal_Log("[sdk] 检查当前 服务器时间: " + day);
        return Holidays?.IsHoliday(day) ?? false;
    }

    public static bool IsServerNowHoliday()
    {
        var serverNow = ServerNow;
        var clientNow = ClientUtcNow;
        Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "[sdk] 检查当前 服务器时间: {0} 是否是节假日: {1} , 客户端时间: {2} ",
            serverNow.ToString("G", CultureInfo.InvariantCulture), IsChildHoliday(serverNow), clientNow.ToString("G", CultureInfo.InvariantCulture)));
        return IsChildHoliday(ServerNow);
    }
}
