namespace SkillEditor;

/// <summary>One use condition of a skill.</summary>
public sealed class SkillCondition
{
    public ConditionTypeSerialize ConditionParams = new();
}
