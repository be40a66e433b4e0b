/*
 * Swaps the process-wide PlatformLog.Sink for one that records lines under a lock, and restores
 * the earlier sink on Dispose. Nested captures must be disposed in reverse order.
 */
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

/// <summary>Captures platform log lines for the life of the object.</summary>
public sealed class PlatformLogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous = PlatformLog.Sink;
    private readonly List<(LogLevel Level, string Text)> _lines = [];

    public PlatformLogCapture() => PlatformLog.Sink = (level, text) =>
    {
        lock (_lines)
        {
            _lines.Add((level, text));
        }
    };

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines)
            {
                // Returns a copy, so a caller can enumerate it while other threads log.
                return _lines.ToArray();
            }
        }
    }

    public void Dispose() => PlatformLog.Sink = _previous;
}
