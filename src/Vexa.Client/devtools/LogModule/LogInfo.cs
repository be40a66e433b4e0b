using Vexa.Client.Framework;

namespace LogModule;

/// <summary>One captured log line with its stack trace and severity; refilled when the ring reuses it.</summary>
public sealed class LogInfo
{
    public string LogString { get; private set; } = string.Empty;

    public string StackTrace { get; private set; } = string.Empty;

    public LogType LogInfoType { get; private set; }

    /// <summary>Already delivered by the reader.</summary>
    public bool Readed { get; private set; }

    public void Fill(string message, string stackTrace, LogType type)
    {
        LogString = message;
        StackTrace = stackTrace;
        LogInfoType = type;
        Readed = false;
    }

    public void Read() => Readed = true;

    public bool Equals(string? message) => string.Equals(LogString, message, StringComparison.Ordinal);

    /// <summary>"type [player key] message stack"; a plain Log line leaves the stack out.</summary>
    public override string ToString() => Format(LogInfoType, LogString, StackTrace);

    internal static string Format(LogType type, string message, string stackTrace) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} [{1}] {2} {3}", type, LogReport.GetLogKey(), message,
            type == LogType.Log ? string.Empty : stackTrace);
}
