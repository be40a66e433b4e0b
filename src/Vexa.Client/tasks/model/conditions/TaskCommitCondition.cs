
/*
 * Asks TaskHelper whether one task, identified by record argument 1, has been handed in.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>The task was handed in.</summary>
public sealed class TaskCommitCondition : CMCondition
{
    public uint TaskID;

    public TaskCommitCondition()
        : base(Task.ConditionType.TaskIsCommit)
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
        // ToInt gives a signed number, so the cast restores the unsigned type that TaskIsCommit is
        // called with.
        TaskID = (uint)ToInt(record.GetArgs(1));
    }

    public override bool? Test(ulong playerId, object?[]? args) =>
        TaskHelper.TaskIsCommit(TaskID);
}
