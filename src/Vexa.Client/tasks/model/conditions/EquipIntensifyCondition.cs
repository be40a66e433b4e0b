/*
 * Tests a slot count, asked anew from BusinessManager, against a threshold kept in the condition
 * record as argument 1 (the level) and argument 2 (the count).
 */
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>At least that many of the eight equipment slots are raised to the level.</summary>
public sealed class EquipIntensifyCondition : CMCondition
{
    public int EquipLevel;

    public int Count;

    public EquipIntensifyCondition()
        : base(Task.ConditionType.EquipIntensify)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(EquipLevel));
        record.SetArgs(2, Text(Count));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        EquipLevel = ToInt(record.GetArgs(1));
        Count = ToInt(record.GetArgs(2));
    }

    /// <summary>
    /// Reaching the count is enough: with Count 3, three slots pass and two fail. The playerId is
    /// not consulted.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) => BusinessManager.Instance.GetRaisedEquipSlotCount(EquipLevel) >= Count;
}
