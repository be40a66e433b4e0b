namespace Vexa.Engine;

/// <summary>Routine wait: resumes in the next frame (the same as yielding null).</summary>
public sealed class WaitNextFrame
{
    public static readonly WaitNextFrame Instance = new();

    private WaitNextFrame() { }
}
