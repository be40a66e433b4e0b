/*
 * Compares the job reported by GameManager with one job number stored as record argument 1.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player has that job.</summary>
public sealed class PlayerJobCondition : CMCondition
{
    public int Job;

    public PlayerJobCondition()
        : base(Task.ConditionType.PlayerJob)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(Job));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        Job = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// This is an exact match, not a minimum, so one condition accepts a single job. GetPlayerJob
    /// takes no id, so playerId has no effect.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.GetPlayerJob() == Job;
}
