
namespace Vexa.Client.Tasks.Task;

/// <summary>The task's event is finished.</summary>
public sealed class TaskEventFinishCondition : CMCondition
{
    public uint TaskID;

    public int EventID;

    public override int ConditionType => (int)Task.ConditionType.TaskEventIsFinish;

    public override bool? Test(ulong playerId, object?[]? args) =>
        TaskHelper.IsFinishTaskEvent(TaskID, EventID);
}
