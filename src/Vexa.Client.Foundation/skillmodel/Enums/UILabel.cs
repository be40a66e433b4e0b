namespace SkillEditor;

/// <summary>The UILabel values of the skill documents, in the order of their drop-down list.</summary>
public enum UILabel
{
    /// <summary>hidden during full-screen skills</summary>
    Hide = 0,
}
