using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// The operating system's requests to end the program (SIGTERM, and SIGINT from a terminal's Ctrl+C). While
/// listening, such a request does not kill the process at once: it is noted here, and the window host ends its
/// frames at the next one and closes as after its close button, so the application quits and saves first.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public QuitSignals() =>
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)];

    /// <summary>Whether a request to end arrived since listening began.</summary>
    public bool Received => _received;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The frame loop ends the program in order; the default handling would end it on the spot.
        context.Cancel = true;
        if (!_received)
        {
            _received = true;
            PlatformLog.Warning("Asked to end by the signal " + context.Signal + "; closing as the window's close button does.");
        }
    }
}
