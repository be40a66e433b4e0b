namespace SkillEditor;

/// <summary>The Boolean values of the skill documents, in the order of their drop-down list.</summary>
public enum Boolean
{
    /// <summary>yes</summary>
    TRUE = 1,
    /// <summary>no</summary>
    FALSE = 0,
}
