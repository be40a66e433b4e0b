using Vexa.Client.Net;

namespace Vexa.Client.Tasks.Task;

/// <summary>More partners than the count reach the level.</summary>
public sealed class PartnerCountCondition : CMCondition
{
    public int PartnerLevel;

    public int Count;

    public override int ConditionType => (int)Task.ConditionType.PartnerCount;

    public override bool? Test(ulong playerId, object?[]? args) =>
        FixMessageManager.Instance.FindMDMgr("partner") is PartnerMDMgr partners && partners.GetPartners().Count(partner => partner.Level >= PartnerLevel) > Count;
}
