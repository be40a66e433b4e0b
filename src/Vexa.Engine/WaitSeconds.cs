namespace Vexa.Engine;

/// <summary>Routine wait: resumes once this many seconds of scaled game time have passed (at least one frame).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
