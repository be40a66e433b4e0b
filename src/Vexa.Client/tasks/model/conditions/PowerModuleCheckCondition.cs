/*
 * Passes a module, a limit and a mode, kept in record arguments 1 to 3, to the power data held by
 * FightPowerManager, which decides the match.
 */
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The server's power of the module reaches the limit: the highest reached for type 0, else the current.</summary>
public sealed class PowerModuleCheckCondition : CMCondition
{
    public int moduleID;

    public int limit;

    public int type;

    public PowerModuleCheckCondition()
        : base(Task.ConditionType.PowerModuleCheck)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(moduleID));
        record.SetArgs(2, Text(limit));
        record.SetArgs(3, Text(type));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        moduleID = ToInt(record.GetArgs(1));
        limit = ToInt(record.GetArgs(2));
        type = ToInt(record.GetArgs(3));
    }

    /// <summary>
    /// The mode is reduced to a flag: type 0 passes true and asks for the highest power reached,
    /// while any other number, 1 or 7 alike, passes false.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        FightPowerManager.Instance.GetServerPowerAllData().IsMatchPower(moduleID, limit, type == 0);
}
