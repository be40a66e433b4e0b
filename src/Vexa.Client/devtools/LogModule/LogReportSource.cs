using Vexa.Client.Framework;
using Vexa.Engine;

namespace LogModule;

/// <summary>
/// Feeds the engine's log lines to the log capture service. It exists only while the GM switch is on; an error
/// line is kept as an error, a warning as a warning and anything else as a plain line.
/// </summary>
public static class LogReportSource
{
    private static readonly Action<LogLevel, string> Listener = OnMessageLogged;
    private static bool _attached;

    public static bool IsAttached => _attached;

    /// <summary>Starts feeding the service; refused while the GM switch is off.</summary>
    public static bool Attach()
    {
        if (!GMSwitch.IsOn || _attached)
        {
            return _attached;
        }
        PlatformLog.MessageLogged += Listener;
        _attached = true;
        return true;
    }

    public static void Detach()
    {
        PlatformLog.MessageLogged -= Listener;
        _attached = false;
    }

    private static void OnMessageLogged(LogLevel level, string message) =>
        LogReport.Instance.HandleLog(message, string.Empty, level switch
        {
            LogLevel.Error => LogType.Error,
            LogLevel.Warning => LogType.Warning,
            _ => LogType.Log,
        });
}
