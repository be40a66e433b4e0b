/*
 * Ranks PrintLog levels by growing detail, the reverse of LogSeverity's order.
 */
namespace KeldorSDK;

public enum KeldorTrelvoLogLevel
{
    Silent = 0,
    Error = 1,
    Warn = 2,
    Info = 3,
    Debug = 4,
    Verbose = 5,
}
