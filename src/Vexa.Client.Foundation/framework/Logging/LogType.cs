namespace Vexa.Client.Framework;

/// <summary>Kind of a message in the platform's stream of log messages.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
