
/*
 * Looks one task id, stored as record argument 1, up through TaskHelper's view of the running
 * tasks.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>The task is among the running tasks.</summary>
public sealed class TaskRunningCondition : CMCondition
{
    public uint TaskID;

    public TaskRunningCondition()
        : base(Task.ConditionType.TaskIsRunning)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(TaskID));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        TaskID = (uint)ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// The answer follows the present state, so it can change between calls as tasks start and end.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        TaskHelper.ContainTask(TaskID);
}
