using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The server's power of the module reaches the limit: the highest reached for type 0, else the current.</summary>
public sealed class PowerModuleCheckCondition : CMCondition
{
    public int moduleID;

    public int limit;

    public int type;

    public override int ConditionType => (int)Task.ConditionType.PowerModuleCheck;

    public override bool? Test(ulong playerId, object?[]? args) =>
        FightPowerManager.Instance.GetServerPowerAllData().IsMatchPower(moduleID, limit, type == 0);
}
