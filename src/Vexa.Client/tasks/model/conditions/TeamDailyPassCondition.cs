using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The team instance was passed.</summary>
public sealed class TeamDailyPassCondition : CMCondition
{
    public int id;

    public override int ConditionType => (int)Task.ConditionType.TeamDailyPass;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.IsTeamCopyPassed(id);
}
