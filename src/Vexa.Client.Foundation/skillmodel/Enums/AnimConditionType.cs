namespace SkillEditor;

/// <summary>The AnimConditionType values of the skill documents, in the order of their drop-down list.</summary>
public enum AnimConditionType
{
    /// <summary>move</summary>
    Move = 1,
}
