using SGF;

namespace Vexa.Client.Framework;

/// <summary>The skill log: only checked warnings are written; its errors and information lines stay silent.</summary>
public static class LogUtils
{
    public static void LogWarning(LogEnum category, string? message, bool check)
    {
        if (check)
        {
            Debuger.LogWarning(message);
        }
    }

    // The skill log's errors and information lines are silent by design in this client.
    public static void LogError(LogEnum category, string? message, bool check) { }

    public static void Log(LogEnum category, string? message, bool check) { }
}
