using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>Collects the platform log's lines while it lives, then puts the previous sink back.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;

    public LogCapture()
    {
        _previous = PlatformLog.Sink;
        PlatformLog.Sink = (level, line) => Lines.Add((level, line));
    }

    public List<(LogLevel Level, string Text)> Lines { get; } = [];

    public IEnumerable<string> TextsAt(LogLevel level) => Lines.Where(line => line.Level == level).Select(line => line.Text);

    public void Dispose() => PlatformLog.Sink = _previous;
}
