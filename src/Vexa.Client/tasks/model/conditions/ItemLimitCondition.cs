/*
 * Compares the amount held, looked up by id through BusinessManager, with a minimum; the id is
 * record argument 1 and the minimum argument 2.
 */
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player holds at least that many of the currency or item.</summary>
public sealed class ItemLimitCondition : CMCondition
{
    public int ItemID;

    public int ItemCount;

    public ItemLimitCondition()
        : base(Task.ConditionType.ItemLimit)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(ItemID));
        record.SetArgs(2, Text(ItemCount));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        ItemID = ToInt(record.GetArgs(1));
        ItemCount = ToInt(record.GetArgs(2));
    }

    /// <summary>
    /// Holding exactly the amount passes: 10 held meets an ItemCount of 10, 9 does not. The
    /// playerId is not used.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        BusinessManager.Instance.GetCurrencyNum(ItemID, false) >= ItemCount;
}
