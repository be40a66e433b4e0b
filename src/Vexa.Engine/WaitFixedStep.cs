namespace Vexa.Engine;

/// <summary>Routine wait: resumes right after the next fixed step.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();

    private WaitFixedStep() { }
}
