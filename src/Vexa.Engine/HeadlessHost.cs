namespace Vexa.Engine;

/// <summary>
/// Runs a fresh engine loop without a window, on a manual clock that advances only by the frames it is told
/// to run. Dispose it at the end of a test: quitting is announced, every object destroyed and all loop state
/// forgotten, so the next host starts clean. Platform settings that have no device here (the screen sleep
/// time-out, an accepted quit request, the audio states) are only recorded, and start fresh with each host.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Frame length used when none is given: 60 frames per second.</summary>
    public const float DefaultFrameSeconds = 1f / 60f;

    private double _clock;
    private bool _disposed;

    public HeadlessHost()
    {
        PlatformState.Reset();
        Loop = new EngineLoop(() => _clock);
    }

    public EngineLoop Loop { get; }

    /// <summary>Runs one frame of <paramref name="seconds"/> on the manual clock.</summary>
    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _clock += seconds;
        Loop.RunFrame(seconds);
    }

    public void RunFrames(int count, float frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            Step(frameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; returns how many ran.</summary>
    /// <exception cref="TimeoutException">The condition still fails after <paramref name="maxFrames"/> frames.</exception>
    public int RunUntil(Func<bool> condition, int maxFrames = 600, float frameSeconds = DefaultFrameSeconds)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            Step(frameSeconds);
        }

        return condition() ? maxFrames : throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Loop.RaiseQuit();
        Loop.Shutdown();
        PlatformState.Reset();
    }
}
