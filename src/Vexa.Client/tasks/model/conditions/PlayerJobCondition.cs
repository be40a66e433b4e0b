using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player has that job.</summary>
public sealed class PlayerJobCondition : CMCondition
{
    public int Job;

    public override int ConditionType => (int)Task.ConditionType.PlayerJob;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.GetPlayerJob() == Job;
}
