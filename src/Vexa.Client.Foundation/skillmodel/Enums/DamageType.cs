namespace SkillEditor;

/// <summary>The DamageType values of the skill documents, in the order of their drop-down list.</summary>
public enum DamageType
{
    /// <summary>element damage 1</summary>
    El1 = 1,
    /// <summary>element damage 2</summary>
    El2 = 2,
    /// <summary>element damage 3</summary>
    El3 = 3,
}
