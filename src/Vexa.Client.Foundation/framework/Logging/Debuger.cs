using System.Globalization;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace SGF;

/// <summary>
/// The logger of the whole client. A line in the platform log reads the device name and "> ", the time
/// "HH:mm:ss.fff" and a blank (when <see cref="EnableTime"/>), then the message, or the tag, "::" and the
/// message. Information lines need <see cref="EnableLog"/>; warnings and errors are always written. With
/// <see cref="EnableSave"/> the same text, marked "[I]", "[W]" or "[E]" and without the device name, is
/// appended to a log file under the data folder. The logger never fails its caller, but a format form whose
/// format does not fit its arguments raises the format error, whichever lines are on.
/// </summary>
public static class Debuger
{
    public static bool EnableLog = false;
    public static bool EnableTime = true;
    public static bool EnableSave = false;
    public static bool EnableStack = false;
    public static string LogFileDir = "";
    public static string LogFileName = "";
    public static string Prefix = DeviceInfo.Name + "> ";
    public static StreamWriter? LogFileWriter = null;
    public static bool UsePlatformLog = true;
    public static readonly Dictionary<string, object> postEventString = [];
    public static string histroyString = "";

    // An information line is built only when it will be written: callers log on every frame.
    public static void Log(object? message)
    {
        if (EnableLog)
        {
            Write(LogLevel.Info, GetLogTime() + TextOf(message));
        }
    }

    public static void Log(object? message, SceneObject? context) => Log(message);

    public static void Log(string tag, string? message)
    {
        if (EnableLog)
        {
            Write(LogLevel.Info, GetLogText(tag, message));
        }
    }

    // The format is filled before the switch is asked, so a format that does not fit its arguments fails its
    // caller whether or not information lines are written.
    public static void Log(string tag, string format, params object?[] args) =>
        Log(tag, string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogWarning(object? message) => Write(LogLevel.Warning, GetLogTime() + TextOf(message));

    public static void LogWarning(object? message, SceneObject? context) => LogWarning(message);

    public static void LogWarning(string tag, string? message) => Write(LogLevel.Warning, GetLogText(tag, message));

    public static void LogWarning(string tag, string format, params object?[] args) =>
        LogWarning(tag, string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogError(object? message) => Write(LogLevel.Error, GetLogTime() + TextOf(message));

    public static void LogError(object? message, SceneObject? context) => LogError(message);

    public static void LogError(string tag, string? message) => Write(LogLevel.Error, GetLogText(tag, message));

    public static void LogError(string tag, string format, params object?[] args) =>
        LogError(tag, string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>The local time of day as "HH:mm:ss.fff" and a blank, or empty text when the time is off.</summary>
    public static string GetLogTime() =>
        EnableTime ? DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " : "";

    public static string GetLogText(string tag, string? message) => GetLogTime() + tag + "::" + message;

    public static void Internal_Log(string text, SceneObject? context = null) => Emit(LogLevel.Info, text);

    public static void Internal_LogWarning(string text, SceneObject? context = null) => Emit(LogLevel.Warning, text);

    public static void Internal_LogError(string text, SceneObject? context = null) => Emit(LogLevel.Error, text);

    /// <summary>Appends one line to the log file when saving is on, opening the file on first use.</summary>
    public static void LogToFile(string text, bool withStackTrace) => DebugerLogFile.Append(text, withStackTrace);

    /// <summary>
    /// A handler for the platform's stream of log messages: forwards each new error or exception to the SDK's
    /// crash report (see <see cref="DebugerCrashRecord"/>). A condition equal to the last forwarded one is dropped.
    /// </summary>
    public static void OnLogMessageReceived(string condition, string stackTrace, LogType type) =>
        DebugerCrashRecord.Forward(condition, stackTrace, type);

    private static void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Info && !EnableLog)
        {
            return;
        }

        switch (level)
        {
            case LogLevel.Info:
                Internal_Log(Prefix + text);
                LogToFile("[I]" + text, false);
                break;
            case LogLevel.Warning:
                Internal_LogWarning(Prefix + text);
                LogToFile("[W]" + text, false);
                break;
            default:
                Internal_LogError(Prefix + text);
                LogToFile("[E]" + text, true);
                break;
        }
    }

    private static void Emit(LogLevel level, string text)
    {
        if (!UsePlatformLog)
        {
            Console.Out.WriteLine(text);
            return;
        }

        switch (level)
        {
            case LogLevel.Info:
                PlatformLog.Info(text);
                break;
            case LogLevel.Warning:
                PlatformLog.Warning(text);
                break;
            default:
                PlatformLog.Error(text);
                break;
        }
    }

    private static string TextOf(object? message) => message?.ToString() ?? "";
}
