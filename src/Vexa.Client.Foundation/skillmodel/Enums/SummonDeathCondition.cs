namespace SkillEditor;

/// <summary>The SummonDeathCondition values of the skill documents, in the order of their drop-down list.</summary>
public enum SummonDeathCondition
{
    /// <summary>change by a percentage</summary>
    ChangeWithPercent = 1,
    /// <summary>change by an amount</summary>
    ChangeWithValue = 2,
    /// <summary>set to an amount</summary>
    ChangeToValue = 3,
}
