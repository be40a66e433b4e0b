namespace Vexa.Client.Tasks.Task;

/// <summary>Where the monsters of a kill target come from.</summary>
public enum MonsterSourceEnum
{
    Scene = 0,
    Copy = 1,
}
