namespace SkillEditor;

/// <summary>The base of the skill-use condition records.</summary>
public class BaseSkillCondition
{
}
