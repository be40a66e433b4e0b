/*
 * Looks for one buff, kept as argument 1, on the unit the main player currently controls.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The main player's unit holds the buff.</summary>
public sealed class CheckBuffCondition : CMCondition
{
    public int BuffID;

    public CheckBuffCondition()
        : base(Task.ConditionType.CheckBuff)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(BuffID));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        BuffID = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// Without a PlayerCtrlGroup whose current unit is an NPCEntityBase the result is null, and
    /// ConditionKinds then fails the condition even when the flag is set.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.M_MainPlayerCtrlBase is PlayerCtrlGroup { M_Curr: NPCEntityBase unit } ? unit.HasBuff(BuffID) : null;
}
