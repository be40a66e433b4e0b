/*
 * Carries a quality and a count between fields and record arguments 1 and 2, then hands both to
 * BusinessManager, which makes the whole comparison itself.
 */
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>At least that many worn pieces are of the quality or better.</summary>
public sealed class EquipQualityCondition : CMCondition
{
    public int Quality;

    public int Count;

    public EquipQualityCondition()
        : base(Task.ConditionType.EquipQualityCount)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(Quality));
        record.SetArgs(2, Text(Count));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        Quality = ToInt(record.GetArgs(1));
        Count = ToInt(record.GetArgs(2));
    }

    /// <summary>
    /// The threshold rule sits inside CheckWearEquipQualityCount, so a change to it belongs there;
    /// playerId and args play no part.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) => BusinessManager.Instance.CheckWearEquipQualityCount(Quality, Count);
}
