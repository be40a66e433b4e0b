using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>At least that many amulets are polished to the most their quality allows.</summary>
public sealed class AmuletPolishingCondition : CMCondition
{
    public int AmuletCount;

    public override int ConditionType => (int)Task.ConditionType.AmuletPolishing;

    public override bool? Test(ulong playerId, object?[]? args) => BusinessManager.Instance.GetPolishedAmuletCount() >= AmuletCount;
}
