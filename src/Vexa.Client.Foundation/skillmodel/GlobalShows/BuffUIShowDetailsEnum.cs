namespace SkillEditor;

/// <summary>What a buff's special status display shows.</summary>
[Flags]
public enum BuffUIShowDetailsEnum
{
    ShowFloor = 1,
    ShowCountdown = 2,
    ShowIcon = 4,
}
