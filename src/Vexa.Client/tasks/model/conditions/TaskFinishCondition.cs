
namespace Vexa.Client.Tasks.Task;

/// <summary>The task is finished.</summary>
public sealed class TaskFinishCondition : CMCondition
{
    public uint TaskID;

    public override int ConditionType => (int)Task.ConditionType.TaskIsFinish;

    public override bool? Test(ulong playerId, object?[]? args) =>
        TaskHelper.IsTaskFinsh(TaskID);
}
