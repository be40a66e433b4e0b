namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The typed configuration of one condition, a subclass per condition kind. It lies with the condition registry of
/// the game services, below the tasks, so the registry can hold it; the kinds themselves live with the tasks.
/// </summary>
public abstract class CMCondition
{
    public int SubID;

    public string? Desc;

    public bool IsShow;

    /// <summary>Negates the test.</summary>
    public bool Flag;

    /// <summary>The condition kind's number (a value of the tasks' condition kinds).</summary>
    public abstract int ConditionType { get; }

    /// <summary>
    /// The kind's test before <see cref="Flag"/> negates it; null when the player's data the test needs is missing,
    /// which fails the condition whatever the flag says.
    /// </summary>
    public abstract bool? Test(ulong playerId, object?[]? args);
}
