namespace VexaProject.Module;

/// <summary>The NPC stands while it serves the player.</summary>
public sealed class InterState(ClientNpc owner) : StandingState(owner)
{
    public override StateEnum GetStateEnum() => StateEnum.Inter;
}
