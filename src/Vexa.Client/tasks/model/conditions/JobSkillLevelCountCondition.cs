/*
 * Compares a total of skill levels computed by GameManager with a minimum stored as record
 * argument 1.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The job skills' levels add up to at least the count.</summary>
public sealed class JobSkillLevelCountCondition : CMCondition
{
    public int LevelCount;

    public JobSkillLevelCountCondition()
        : base(Task.ConditionType.JobSkillLevelCount)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(LevelCount));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        LevelCount = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// Only the sum counts, not its spread: levels 5, 1 and 1 meet a LevelCount of 7 just as 3, 2
    /// and 2 do.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.HeroSkillTotalLevel() >= LevelCount;
}
