/*
 * Asks GameManager whether a daily instance was passed at a difficulty, with the instance id in
 * record argument 1 and the difficulty in argument 2.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The daily instance was passed at that difficulty.</summary>
public sealed class PersonDailyPassCondition : CMCondition
{
    public ulong id;

    public ulong diff;

    public PersonDailyPassCondition()
        : base(Task.ConditionType.PersonDailyPass)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(id));
        record.SetArgs(2, Text(diff));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        // Both fields are 64-bit, so they are read with ToUInt64; a value above 2147483647 would
        // not fit an int.
        id = ConditionArgs.ToUInt64(record.GetArgs(1));
        diff = ConditionArgs.ToUInt64(record.GetArgs(2));
    }

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.IsDailyCopyPassed(id, diff);
}
