namespace SkillEditor;

/// <summary>The TransTargetIsHit values of the skill documents, in the order of their drop-down list.</summary>
public enum TransTargetIsHit
{
    /// <summary>units recorded as hit</summary>
    IsHit = 1,
    /// <summary>units recorded as missed</summary>
    IsMiss = 2,
    /// <summary>all units</summary>
    All = 3,
}
