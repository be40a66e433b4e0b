using System.Numerics;

namespace Vexa.LocalServer.Game;

/// <summary>
/// A task of the sample content as the server needs it: its id (class, chain and number packed), the task before
/// it, the level from which it is offered, the NPC that gives and takes it, its steps, its rewards and the partner its
/// hand-in gives (0 for none).
/// </summary>
public sealed record SampleTask(
    uint Id,
    uint PreTaskId,
    int Level,
    uint Npc,
    IReadOnlyList<SampleTaskStep> Steps,
    IReadOnlyList<(long Item, long Count)> Rewards,
    IReadOnlyList<(long Item, long Count)> HiddenRewards,
    long Partner = 0)
{
    public int Class => (int)(Id >> 28);

    public int Chain => (int)((Id >> 16) & 0xFFF);

    public int Number => (int)(Id & 0xFFFF);

    public SampleTaskStep? Step(int id) => Steps.FirstOrDefault(step => step.Id == id);
}

/// <summary>Where an NPC stands now, and how near a player must be to talk to it.</summary>
public sealed record NpcPlace(Vector3 Position, float Range);
