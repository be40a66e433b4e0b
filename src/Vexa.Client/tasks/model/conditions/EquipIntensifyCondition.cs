using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>At least that many of the eight equipment slots are raised to the level.</summary>
public sealed class EquipIntensifyCondition : CMCondition
{
    public int EquipLevel;

    public int Count;

    public override int ConditionType => (int)Task.ConditionType.EquipIntensify;

    public override bool? Test(ulong playerId, object?[]? args) => BusinessManager.Instance.GetRaisedEquipSlotCount(EquipLevel) >= Count;
}
