namespace SkillEditor;

/// <summary>The EffectCondition values of the skill documents, in the order of their drop-down list.</summary>
public enum EffectCondition
{
    /// <summary>damage</summary>
    Damage = 1,
    /// <summary>cure</summary>
    Treat = 2,
    /// <summary>hit</summary>
    Hit = 3,
    /// <summary>random</summary>
    Range = 4,
    /// <summary>dodge</summary>
    Dodge = 5,
    /// <summary>critical hit</summary>
    Critical = 6,
    /// <summary>buff id</summary>
    BUFFID = 7,
    /// <summary>buff tag</summary>
    BUFFTag = 8,
    /// <summary>target's health</summary>
    TargetLife = 9,
    /// <summary>target's mana</summary>
    TargetMana = 10,
    /// <summary>number of units hit</summary>
    TargetNum = 11,
    /// <summary>target's buff id</summary>
    TargetBUFFID = 12,
    /// <summary>target's buff tag</summary>
    TargetBUFFTAG = 13,
    /// <summary>target's buff stacks</summary>
    TargetBUFFNum = 14,
}
