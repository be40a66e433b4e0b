
namespace Vexa.Client.Tasks.Task;

/// <summary>The task is among the running tasks.</summary>
public sealed class TaskRunningCondition : CMCondition
{
    public uint TaskID;

    public override int ConditionType => (int)Task.ConditionType.TaskIsRunning;

    public override bool? Test(ulong playerId, object?[]? args) =>
        TaskHelper.ContainTask(TaskID);
}
