namespace SkillEditor;

/// <summary>The IsIgnoreTarget values of the skill documents, in the order of their drop-down list.</summary>
public enum IsIgnoreTarget
{
    /// <summary>ignore the model radius</summary>
    IgnoreTarget = 0,
    /// <summary>keep the model radius; nearest intersection from the start point</summary>
    CheckTargetWithStart = 1,
    /// <summary>keep the model radius; nearest intersection from the boss's origin</summary>
    CheckTargetWithTargetCenter = 2,
}
