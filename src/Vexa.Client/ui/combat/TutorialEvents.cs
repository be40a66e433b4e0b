namespace Vexa.Client.UI;

/// <summary>The numbers of the tutorial events that the combat input raises.</summary>
internal static class TutorialEvents
{
    public const int ReleaseSkill = 0;
    public const int DragStick = 2;
}
