namespace Vexa.Client.World;

/// <summary>Whether a lifeless holder follows its owner or moves on its own.</summary>
public enum EntityOutLifeType
{
    FollowRole = 0,
    MoveStandAlong = 1,
}
