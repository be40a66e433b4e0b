namespace Vexa.Client.Tasks.Task;

/// <summary>How an effect moves an NPC: to a spawner or along a path.</summary>
public enum MoveType
{
    Spawner = 0,
    Path = 1,
}
