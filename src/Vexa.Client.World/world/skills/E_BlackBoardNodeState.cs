namespace Vexa.Client.Skills;

/// <summary>How far a blackboard entry with an origin has been used.</summary>
public enum E_BlackBoardNodeState
{
    Open = 0,
    ServerUsed = 1,
    ClientUsed = 2,
    ClientClosed = 3,
    ServerClosed = 4,
}
