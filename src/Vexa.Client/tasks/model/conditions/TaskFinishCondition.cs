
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

    public override bool? Test(ulong playerId, object?[]? args) =>
        TaskHelper.IsTaskFinsh(TaskID);
}
