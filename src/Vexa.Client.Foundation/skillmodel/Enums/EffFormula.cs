namespace SkillEditor;

/// <summary>The EffFormula values of the skill documents, in the order of their drop-down list.</summary>
public enum EffFormula
{
    /// <summary>physical damage formula</summary>
    EF_Damage_Phy = 1,
    /// <summary>earth damage</summary>
    EF_Damage_Earth = 11,
    /// <summary>fire damage</summary>
    EF_Damage_Fire = 12,
    /// <summary>nature damage</summary>
    EF_Damage_Natura = 13,
    /// <summary>poison damage</summary>
    EF_Damage_Toxic = 14,
    /// <summary>light damage</summary>
    EF_Damage_Light = 15,
    /// <summary>dark damage</summary>
    EF_Damage_Dark = 16,
    /// <summary>true damage 1</summary>
    EF_Damage_TrueOne = 17,
    /// <summary>true damage 2</summary>
    EF_Damage_TrueTwo = 18,
    /// <summary>percentage of attack</summary>
    EF_Damage_PerAttack = 101,
    /// <summary>fixed value</summary>
    EF_FixedValue = 102,
}
