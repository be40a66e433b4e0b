
namespace Vexa.Client.Tasks.Task;

/// <summary>The task is finished.</summary>
public sealed class TaskFinishCondition : CMCondition
{
    public uint TaskID;

    public TaskFinishCondition()
        : base(Task.ConditionType.TaskIsFinish)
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

    // Before the player's task record has come, nothing is known either way: the condition fails, negated or not,
    // so a trigger for an unfinished task does not fire at world entry for a task long handed in.
    public override bool? Test(ulong playerId, object?[]? args) =>
        TaskHelper.TaskFinishState(TaskID);
}
