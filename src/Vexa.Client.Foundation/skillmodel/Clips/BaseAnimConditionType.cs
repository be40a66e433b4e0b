namespace SkillEditor;

/// <summary>The base of the animation condition records.</summary>
public class BaseAnimConditionType
{
}
