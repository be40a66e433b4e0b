namespace SkillEditor;

/// <summary>The DynamicRangeType values of the skill documents, in the order of their drop-down list.</summary>
public enum DynamicRangeType
{
    /// <summary>no growth</summary>
    NoChange = 1,
    /// <summary>grows with the charge time</summary>
    ChargeTime = 2,
    /// <summary>grows with the charge layers</summary>
    ChargeNum = 3,
}
