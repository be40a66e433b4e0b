/*
 * Reads the main player's risk data and compares its current level with a minimum stored as record
 * argument 1.
 */
using ProtoMsg;
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player's adventure level is at least the configured one.</summary>
public sealed class RiskLevelLimitCondition : CMCondition
{
    public int Level;

    public RiskLevelLimitCondition()
        : base(Task.ConditionType.RiskLevelLimit)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(Level));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        Level = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// The main player is read whatever playerId says. The type pattern also covers a missing link
    /// in the chain, so absent data gives null, not false.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs?.GetProtoValue("RiskInfo") is RiskLevelMD risk ? risk.CurRiskLevel >= Level : null;
}
