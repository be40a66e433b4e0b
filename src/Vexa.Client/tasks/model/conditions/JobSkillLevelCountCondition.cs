using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The job skills' levels add up to at least the count.</summary>
public sealed class JobSkillLevelCountCondition : CMCondition
{
    public int LevelCount;

    public override int ConditionType => (int)Task.ConditionType.JobSkillLevelCount;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.HeroSkillTotalLevel >= LevelCount;
}
