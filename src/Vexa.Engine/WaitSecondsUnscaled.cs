namespace Vexa.Engine;

/// <summary>Routine wait: resumes once this many seconds of unscaled time have passed (at least one frame).</summary>
public sealed class WaitSecondsUnscaled(float seconds)
{
    public float Seconds { get; } = seconds;
}
