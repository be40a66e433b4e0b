namespace Vexa.Client.Tests.Support;

/// <summary>
/// Sends the logger's lines to the engine log while it lives: another test's start-up may have turned them to the
/// console, and these tests read the engine log.
/// </summary>
internal sealed class EngineLogScope : IDisposable
{
    private readonly bool _previous = SGF.Debuger.UsePlatformLog;

    public EngineLogScope() => SGF.Debuger.UsePlatformLog = true;

    public void Dispose() => SGF.Debuger.UsePlatformLog = _previous;
}
