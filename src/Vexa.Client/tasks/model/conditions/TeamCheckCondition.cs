
namespace Vexa.Client.Tasks.Task;

/// <summary>Always met, whatever the flag says.</summary>
public sealed class TeamCheckCondition : CMCondition
{
    public TeamCheckCondition()
        : base(Task.ConditionType.TeamCheck)
    {
    }

    public override bool? Test(ulong playerId, object?[]? args) =>
        true;
}
