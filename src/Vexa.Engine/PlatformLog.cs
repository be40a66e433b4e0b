using System.Diagnostics;

namespace Vexa.Engine;

/// <summary>The platform's log: information, warning and error lines, sent to a replaceable sink.</summary>
public static class PlatformLog
{
    private static readonly Action<LogLevel, string> ConsoleSink = WriteToConsole;

    private static Action<LogLevel, string> _sink = ConsoleSink;

    /// <summary>Where lines go; the console by default. Setting null restores the console.</summary>
    public static Action<LogLevel, string> Sink
    {
        get => _sink;
        set => _sink = value ?? ConsoleSink;
    }

    /// <summary>
    /// Raised for every line after the sink took it, on the writing thread. Listeners are called one by one; a
    /// failing listener is reported on the console and the others still hear the line.
    /// </summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>The caller's current stack trace as text, without the frames of this method.</summary>
    public static string CurrentStackTrace() => new StackTrace(1, true).ToString();

    private static void Write(LogLevel level, string message)
    {
        try
        {
            _sink(level, message ?? string.Empty);
        }
        catch (Exception e)
        {
            // A broken sink must not take its caller down; report on the console instead.
            Console.Error.WriteLine($"Log sink failed: {e.Message}; line: {message}");
        }

        if (MessageLogged is not { } listeners)
        {
            return;
        }
        foreach (var listener in listeners.GetInvocationList().Cast<Action<LogLevel, string>>())
        {
            try
            {
                listener(level, message ?? string.Empty);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Log listener failed: {e.Message}");
            }
        }
    }

    private static void WriteToConsole(LogLevel level, string message)
    {
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(message);
    }
}
