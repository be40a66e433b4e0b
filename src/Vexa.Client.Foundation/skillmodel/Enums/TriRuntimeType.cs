namespace SkillEditor;

/// <summary>The TriRuntimeType values of the skill documents, in the order of their drop-down list.</summary>
public enum TriRuntimeType
{
    /// <summary>the runtime of the unit that triggered</summary>
    Other = 0,
    /// <summary>the runtime of the trigger itself</summary>
    Self = 1,
}
