namespace SkillEditor;

/// <summary>The CalcuType values of the skill documents, in the order of their drop-down list.</summary>
public enum CalcuType
{
    /// <summary>move toward the point</summary>
    ChangeWithPer = 2,
    /// <summary>move by angle</summary>
    ChangeAllWithNum = 3,
}
