using Microsoft.Extensions.Logging;

namespace Vexa.LocalServer.Hosting;

/// <summary>Log lines of the standalone servers on the console, information and above.</summary>
public sealed class ConsoleLogs : ILoggerProvider
{
    private static readonly object Gate = new();

    public ILogger CreateLogger(string categoryName) => new Logger(categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
            {
                return;
            }

            lock (Gate)
            {
                Console.WriteLine($"{DateTime.Now:HH:mm:ss} {logLevel} {category}: {formatter(state, exception)}");
            }
        }
    }
}
