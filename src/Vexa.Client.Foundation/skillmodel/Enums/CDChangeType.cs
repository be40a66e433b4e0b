namespace SkillEditor;

/// <summary>The CDChangeType values of the skill documents, in the order of their drop-down list.</summary>
public enum CDChangeType
{
    /// <summary>change the remaining cooldown by an absolute amount</summary>
    ChangeWithNum = 1,
    /// <summary>change the remaining cooldown by a percentage</summary>
    ChangeWithPer = 2,
    /// <summary>set the total cooldown of the skill module</summary>
    ChangeAllWithNum = 3,
    /// <summary>set the total cooldown of the skill module by a percentage</summary>
    ChangeAlliWithPer = 4,
}
