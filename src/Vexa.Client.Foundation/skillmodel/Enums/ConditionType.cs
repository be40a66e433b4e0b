namespace SkillEditor;

/// <summary>The ConditionType values of the skill documents, in the order of their drop-down list.</summary>
public enum ConditionType
{
    /// <summary>buff stacks</summary>
    Cond_Buff = 1,
    /// <summary>property value</summary>
    Cond_Attr = 2,
    /// <summary>time of a preceding skill</summary>
    Cond_SkillTime = 3,
    /// <summary>health in ten-thousandths</summary>
    Cond_HpPercent = 4,
    /// <summary>last spectral value</summary>
    Condition_CurSpectralElem = 5,
    /// <summary>enemy faction</summary>
    Cond_TargetFaction = 6,
}
