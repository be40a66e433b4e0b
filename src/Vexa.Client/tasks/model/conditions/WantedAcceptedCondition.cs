/*
 * Stores no arguments of its own, so neither serialization method is overridden; missing
 * wanted-task data gives false, not null.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player has accepted a wanted task.</summary>
public sealed class WantedAcceptedCondition : CMCondition
{
    public WantedAcceptedCondition()
        : base(Task.ConditionType.WantedAccepted)
    {
    }

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.GetMainPlayerWantTaskMD() is { IsAcc: true };
}
