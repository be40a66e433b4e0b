/*
 * Ranks severities upward; KeldorHandler.PrintLog compares with LogInfo and sends the number.
 */
namespace KeldorSDK;

public enum LogSeverity
{
    Log = 0,
    LogDebug = 1,
    LogInfo = 2,
    LogWarning = 3,
    LogAssert = 4,
    LogError = 5,
    LogException = 6,
}
