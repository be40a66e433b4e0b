using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The main player's unit holds the buff.</summary>
public sealed class CheckBuffCondition : CMCondition
{
    public int BuffID;

    public override int ConditionType => (int)Task.ConditionType.CheckBuff;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.M_MainPlayerCtrlBase is PlayerCtrlGroup { M_Curr: NPCEntityBase unit } ? unit.HasBuff(BuffID) : null;
}
