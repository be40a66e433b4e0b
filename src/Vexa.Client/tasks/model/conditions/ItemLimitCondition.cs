using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player holds at least that many of the currency or item.</summary>
public sealed class ItemLimitCondition : CMCondition
{
    public int ItemID;

    public int ItemCount;

    public override int ConditionType => (int)Task.ConditionType.ItemLimit;

    public override bool? Test(ulong playerId, object?[]? args) =>
        BusinessManager.Instance.GetCurrencyNum(ItemID, false) >= ItemCount;
}
