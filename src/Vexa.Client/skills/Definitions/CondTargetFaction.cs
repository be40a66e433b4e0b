namespace Vexa.Client.Skills;

/// <summary>The target-side condition: which units a skill selects.</summary>
public sealed class CondTargetFaction : BaseSkillCondition
{
    public SelectType TargetSelect { get; set; } = SelectType.Enemy;
}
