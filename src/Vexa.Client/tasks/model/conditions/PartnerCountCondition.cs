using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>More partners than the count reach the level.</summary>
public sealed class PartnerCountCondition : CMCondition
{
    public int PartnerLevel;

    public int Count;

    public override int ConditionType => (int)Task.ConditionType.PartnerCount;

    public override bool? Test(ulong playerId, object?[]? args) => 
        BusinessManager.Instance.GetPartnerMDMgr() is not null && BusinessManager.Instance.GetPartnerCountAtLevel(PartnerLevel) > Count;
}
