namespace Vexa.Engine;

/// <summary>Level of a line in the platform log.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
