namespace Vexa.Protocol.Tests.Support;

/// <summary>Collects the protocol library's error lines while alive; classes that use it share one test collection.</summary>
public sealed class CapturedProtocolErrors : IDisposable
{
    public const string Collection = "Protocol error log";

    private readonly Action<string> _previous;
    private readonly List<string> _lines = [];

    public CapturedProtocolErrors()
    {
        _previous = ProtocolLog.ErrorSink;
        ProtocolLog.ErrorSink = line => { lock (_lines) _lines.Add(line); };
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return [.. _lines]; }
    }

    public void Dispose() => ProtocolLog.ErrorSink = _previous;
}
