using ProtoMsg;
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player's adventure level is at least the configured one.</summary>
public sealed class RiskLevelLimitCondition : CMCondition
{
    public int Level;

    public override int ConditionType => (int)Task.ConditionType.RiskLevelLimit;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs?.GetProtoValue("RiskInfo") is RiskLevelMD risk ? risk.CurRiskLevel >= Level : null;
}
