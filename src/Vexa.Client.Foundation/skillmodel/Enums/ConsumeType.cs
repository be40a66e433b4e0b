namespace SkillEditor;

/// <summary>The ConsumeType values of the skill documents, in the order of their drop-down list.</summary>
public enum ConsumeType
{
    /// <summary>health</summary>
    Con_Hp = 1,
    /// <summary>mana</summary>
    Con_Mp = 2,
}
