using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The server has been open at least that many days.</summary>
public sealed class ServerOpendDayCondition : CMCondition
{
    public int Day;

    public override int ConditionType => (int)Task.ConditionType.ServerOpendDay;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.GloInfoSrv?.GRisk is { } risk ? risk.OffDay >= Day : null;
}
