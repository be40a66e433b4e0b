namespace Vexa.Engine;

/// <summary>Routine wait: resumes at the end of the current frame, after all updates.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame() { }
}
