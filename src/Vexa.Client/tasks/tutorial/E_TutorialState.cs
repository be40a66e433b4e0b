namespace Vexa.Client.Tasks.Tutorial;

/// <summary>Where an armed tutorial step stands.</summary>
public enum E_TutorialState
{
    Disabled = 0,
    Trigger = 1,
    Finish = 2,
}
