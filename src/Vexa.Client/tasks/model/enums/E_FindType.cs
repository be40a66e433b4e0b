namespace Vexa.Client.Tasks.Task;

/// <summary>How the player reaches a target.</summary>
public enum E_FindType
{
    FindPath = 0,
    Fly = 1,
}
