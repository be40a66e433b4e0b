using System.Globalization;
using System.Text.Json;

namespace KeldorSDK;

/// <summary>Base of the crash-report agent: what reaches the SDK's crash module from the game side.</summary>
public class KeldorHandler
{
    public static bool _isInitialized;
    public static readonly Func<Dictionary<string, string>>? _LogCallbackExtrasHandler;
    public static readonly bool _debugMode;
    public static readonly bool _autoQuitApplicationAfterReport;
    public static readonly LogSeverity _autoReportLogLevel = LogSeverity.LogError;
    public const int EXCEPTION_TYPE_UNCAUGHT = 1;
    public const int EXCEPTION_TYPE_CAUGHT = 2;
    public const string _pluginVersion = "1.5.1";
    public static readonly bool _uncaughtAutoReportOnce;
    public const int _crashReporterType = 1;
    public const int TYPE_BRIDGE_CRASH = 4;

    /// <summary>A debug line of the agent, only in debug mode.</summary>
    public static void DebugLog(string tag, string format, params object?[] arguments)
    {
        if (!_debugMode || string.IsNullOrEmpty(format))
        {
            return;
        }

        KeldorLogger.Log(KeldorLogger.GameTag, "[TrelvoAgent] <Debug> - " + tag + " : " + string.Format(CultureInfo.InvariantCulture, format, arguments));
    }

    /// <summary>Sends one exception to the crash module, always under the bridge crash category.</summary>
    public static void ReportException(int type, string name, string message, string stackTrace, bool quitProgram)
    {
        var record = new Dictionary<string, object?>
        {
            ["category"] = TYPE_BRIDGE_CRASH,
            ["name"] = name,
            ["reason"] = message,
            ["stackTrace"] = stackTrace,
            ["isTerminateApp"] = quitProgram,
        };
        Sdk().Call("crash", "reportException", JsonSerializer.Serialize(record));
    }

    /// <summary>Sends one log line to the crash module; low levels also make a debug line.</summary>
    public static void PrintLog(LogSeverity level, string format, params object?[] arguments)
    {
        if (string.IsNullOrEmpty(format))
        {
            return;
        }

        var text = string.Format(CultureInfo.InvariantCulture, format, arguments);
        if (level <= LogSeverity.LogInfo)
        {
            DebugLog(level.ToString(), "{0}", text);
        }

        var record = new Dictionary<string, object?> { ["type"] = (int)level, ["message"] = text };
        Sdk().Call("crash", "crashLog", JsonSerializer.Serialize(record));
    }

    private static IKeldorSDK Sdk() => (IKeldorSDK)KeldorPlatform.GetInstance().GetPlatform();
}
