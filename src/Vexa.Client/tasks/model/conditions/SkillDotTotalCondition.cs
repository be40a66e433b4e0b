/*
 * Sets an upper bound, stored as record argument 1, on the skill points GameManager reports as
 * unspent.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player's unspent skill points are at most the value.</summary>
public sealed class SkillDotTotalCondition : CMCondition
{
    public int value;

    public SkillDotTotalCondition()
        : base(Task.ConditionType.SkillDotTotal)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(value));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        value = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// The test runs downwards: with value 5, five points pass and six fail, so spending points can
    /// turn it true.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.GetSkillPoint() <= value;
}
