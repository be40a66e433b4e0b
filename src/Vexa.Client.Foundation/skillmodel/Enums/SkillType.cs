namespace SkillEditor;

/// <summary>The SkillType values of the skill documents, in the order of their drop-down list.</summary>
public enum SkillType
{
}
