namespace SkillEditor;

/// <summary>The PropChangeType values of the skill documents, in the order of their drop-down list.</summary>
public enum PropChangeType
{
    /// <summary>change by an amount</summary>
    ChangeWithValue = 1,
    /// <summary>change by a percentage</summary>
    ChangeWithPercent = 2,
    /// <summary>set to an amount</summary>
    ChangeToValue = 3,
    /// <summary>set to a percentage</summary>
    ChangeToPercent = 4,
}
