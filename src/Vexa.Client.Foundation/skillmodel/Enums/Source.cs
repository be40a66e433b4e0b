namespace SkillEditor;

/// <summary>The Source values of the skill documents, in the order of their drop-down list.</summary>
public enum Source
{
    /// <summary>input point</summary>
    InputPos = 1,
    /// <summary>input target</summary>
    Target = 2,
}
