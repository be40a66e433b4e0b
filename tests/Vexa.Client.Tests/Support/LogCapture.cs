using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>
/// Collects the platform log's lines while it lives, then puts the previous sink back. Lines may
/// arrive from network and worker threads, so the list is guarded.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;
    private readonly List<(LogLevel Level, string Text)> _lines = [];

    public LogCapture()
    {
        _previous = PlatformLog.Sink;
        PlatformLog.Sink = (level, line) =>
        {
            lock (_lines)
            {
                _lines.Add((level, line));
            }
        };
    }

    /// <summary>A copy of the lines collected so far.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public IEnumerable<string> TextsAt(LogLevel level) => Lines.Where(line => line.Level == level).Select(line => line.Text);

    /// <summary>Forgets the lines collected so far.</summary>
    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
        }
    }

    public void Dispose() => PlatformLog.Sink = _previous;
}
