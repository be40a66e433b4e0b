
/*
 * Asks TaskHelper about one event of one task, with the task id in record argument 1 and the event
 * id in argument 2.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>The task's event is finished.</summary>
public sealed class TaskEventFinishCondition : CMCondition
{
    public uint TaskID;

    public int EventID;

    public TaskEventFinishCondition()
        : base(Task.ConditionType.TaskEventIsFinish)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(TaskID));
        record.SetArgs(2, Text(EventID));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        // The reading order must mirror OnSerializd; swapping the two slots would look up the
        // wrong task and event.
        TaskID = (uint)ToInt(record.GetArgs(1));
        EventID = ToInt(record.GetArgs(2));
    }

    public override bool? Test(ulong playerId, object?[]? args) =>
        TaskHelper.IsFinishTaskEvent(TaskID, EventID);
}
