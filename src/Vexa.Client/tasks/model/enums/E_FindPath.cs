namespace Vexa.Client.Tasks.Task;

/// <summary>Where the path finder leads the player for a target.</summary>
public enum E_FindPath
{
    None = 0,
    Spawer = 1,
    NPC = 2,
    InterAction = 3,
    Area = 4,
    Position = 5,
    Wanted = 6,
    ChanageMapPosition = 7,
    JumpTo = 10,
    DoGuide = 11,
}
