using Microsoft.Extensions.Logging;

namespace Vexa.LocalServer.Hosting;

/// <summary>
/// Log lines of the servers on the console, information and above, but for the categories that start with the quiet
/// prefix, if one is given: a program hosting the servers keeps the web host's own lines out of its log that way.
/// </summary>
public sealed class ConsoleLogs(string? quietCategoryPrefix = null) : ILoggerProvider
{
    private static readonly object Gate = new();

    public ILogger CreateLogger(string categoryName) =>
        quietCategoryPrefix is not null && categoryName.StartsWith(quietCategoryPrefix, StringComparison.Ordinal)
            ? Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance
            : new Logger(categoryName);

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
