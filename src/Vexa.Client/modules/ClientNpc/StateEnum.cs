namespace VexaProject.Module;

/// <summary>The behaviour a client NPC is in.</summary>
public enum StateEnum
{
    Idle = 0,
    Patrol = 1,
    Inter = 2,
}
