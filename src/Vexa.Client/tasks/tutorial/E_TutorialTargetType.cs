namespace Vexa.Client.Tasks.Tutorial;

/// <summary>What a tutorial step points at.</summary>
public enum E_TutorialTargetType
{
    None = 0,
    UI = 1,
    Entity = 2,
}
