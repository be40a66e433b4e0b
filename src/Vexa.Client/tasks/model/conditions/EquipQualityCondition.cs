using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>At least that many worn pieces are of the quality or better.</summary>
public sealed class EquipQualityCondition : CMCondition
{
    public int Quality;

    public int Count;

    public override int ConditionType => (int)Task.ConditionType.EquipQualityCount;

    public override bool? Test(ulong playerId, object?[]? args) => BusinessManager.Instance.CheckWearEquipQualityCount(Quality, Count);
}
