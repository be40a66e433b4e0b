/*
 * Asks GameManager whether one team instance, identified by record argument 1, has been passed.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The team instance was passed.</summary>
public sealed class TeamDailyPassCondition : CMCondition
{
    public int id;

    public TeamDailyPassCondition()
        : base(Task.ConditionType.TeamDailyPass)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(id));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        id = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// The id is the sole criterion: no difficulty is stored or compared, and playerId is not
    /// consulted.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.IsTeamCopyPassed(id);
}
