using Vexa.Client.Framework;

namespace LogModule;

/// <summary>One line as the log view shows it: its type and its text form.</summary>
public sealed class LogViewInfo(LogInfo info)
{
    public LogType LogInfoType { get; } = info.LogInfoType;

    public string LogString { get; } = info.ToString();
}
