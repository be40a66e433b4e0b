using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player's unspent skill points are at most the value.</summary>
public sealed class SkillDotTotalCondition : CMCondition
{
    public int value;

    public override int ConditionType => (int)Task.ConditionType.SkillDotTotal;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.GetSkillPoint() <= value;
}
