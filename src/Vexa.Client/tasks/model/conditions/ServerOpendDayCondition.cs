/*
 * Compares the day count in the server's global information with a minimum stored as record
 * argument 1.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The server has been open at least that many days.</summary>
public sealed class ServerOpendDayCondition : CMCondition
{
    public int Day;

    public ServerOpendDayCondition()
        : base(Task.ConditionType.ServerOpendDay)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(Day));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        Day = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// Until GloInfoSrv and its GRisk are present the result is null; after that, Day 7 passes at 7
    /// and fails at 6.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.GloInfoSrv?.GRisk is { } risk ? risk.OffDay >= Day : null;
}
