/*
 * Compares the count of polished amulets with a threshold that is kept in the record as the text
 * of argument 1.
 */
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>At least that many amulets are polished to the most their quality allows.</summary>
public sealed class AmuletPolishingCondition : CMCondition
{
    public int AmuletCount;

    public AmuletPolishingCondition()
        : base(Task.ConditionType.AmuletPolishing)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(AmuletCount));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        AmuletCount = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// The answer is never null, so the flag can invert it: with AmuletCount 3 and 2 polished this
    /// is false, which ConditionKinds turns into met when the flag is set.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) => BusinessManager.Instance.GetPolishedAmuletCount() >= AmuletCount;
}
