/*
 * Supplies the Idle key under which ClientNpc stores this standing behaviour.
 */
namespace VexaProject.Module;

/// <summary>The NPC stands.</summary>
public sealed class IdleState(ClientNpc owner) : StandingState(owner)
{
    public override StateEnum GetStateEnum() => StateEnum.Idle;
}
