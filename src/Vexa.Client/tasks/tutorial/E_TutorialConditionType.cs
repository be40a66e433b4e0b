namespace Vexa.Client.Tasks.Tutorial;

/// <summary>What a tutorial step waits for before it begins.</summary>
public enum E_TutorialConditionType
{
    OpenUI = 0,
    FinishTutorial = 1,
    FinishTask = 2,
    SystemOpen = 3,
    EntryScene = 4,
    ExitScene = 5,
}
