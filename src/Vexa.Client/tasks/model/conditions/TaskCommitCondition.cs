
namespace Vexa.Client.Tasks.Task;

/// <summary>The task was handed in.</summary>
public sealed class TaskCommitCondition : CMCondition
{
    public uint TaskID;

    public override int ConditionType => (int)Task.ConditionType.TaskIsCommit;

    public override bool? Test(ulong playerId, object?[]? args) =>
        TaskHelper.TaskIsCommit(TaskID);
}
