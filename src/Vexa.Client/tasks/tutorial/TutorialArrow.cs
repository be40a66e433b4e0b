namespace Vexa.Client.Tasks.Tutorial;

/// <summary>The direction of a step's arrow: each coordinate −1, 0 or 1.</summary>
public struct TutorialArrow
{
    public int x;
    public int y;
}
