namespace Vexa.LocalServer.Game;

/// <summary>How a step of a sample task is done.</summary>
public enum SampleStepKind
{
    /// <summary>A talk the client observes and reports; the server checks that the player stands by the NPC.</summary>
    Dialogue = 1,

    /// <summary>Kills of any of the step's monsters, counted by the server.</summary>
    KillMonster = 3,
}

/// <summary>One step of a sample task: its id within the task, its kind, how many it needs and of what.</summary>
/// <param name="Targets">The NPC of a talk, or the monsters whose kills count.</param>
public sealed record SampleTaskStep(int Id, SampleStepKind Kind, int Needed, IReadOnlyList<uint> Targets);
