using Vexa.Protocol;

namespace Vexa.Protocol.Tests.Support;

/// <summary>Collects the protocol library's error lines while alive; restores the previous sink when disposed.
/// Tests that use it belong to the <see cref="ProtocolLogCollection"/>, so no other test logs meanwhile.</summary>
public sealed class ProtocolLogCapture : IDisposable
{
    private readonly Action<string> _previous = ProtocolLog.ErrorSink;
    private readonly List<string> _lines = [];

    public ProtocolLogCapture() => ProtocolLog.ErrorSink = line => { lock (_lines) { _lines.Add(line); } };

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Dispose() => ProtocolLog.ErrorSink = _previous;
}
