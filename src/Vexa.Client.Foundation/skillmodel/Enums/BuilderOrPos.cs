namespace SkillEditor;

/// <summary>The BuilderOrPos values of the skill documents, in the order of their drop-down list.</summary>
public enum BuilderOrPos
{
    /// <summary>the unit itself</summary>
    Builder = 1,
    /// <summary>the point</summary>
    Pos = 2,
}
