namespace Vexa.Client.Tasks.Tutorial;

/// <summary>How a tutorial step ends; a delay is in milliseconds.</summary>
public enum E_TutorialCompleteTypeType
{
    Click = 0,
    ReciveEvent = 1,
    LongPress = 2,
    ClickScreen = 3,
    Delay = 4,
}
