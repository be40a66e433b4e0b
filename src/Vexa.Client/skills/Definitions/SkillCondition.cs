namespace Vexa.Client.Skills;

/// <summary>One condition of a skill.</summary>
public sealed class SkillCondition
{
    public ConditionTypeSerialize ConditionParams { get; set; } = new();
}
