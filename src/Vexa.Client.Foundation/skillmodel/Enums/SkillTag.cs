namespace SkillEditor;

/// <summary>The SkillTag values of the skill documents, in the order of their drop-down list.</summary>
public enum SkillTag
{
    /// <summary>normal attack</summary>
    Attack = 1,
    /// <summary>normal skill</summary>
    Skill = 2,
    /// <summary>support skill</summary>
    Aided = 3,
    /// <summary>ultimate skill</summary>
    Ultimate = 4,
    /// <summary>dash skill</summary>
    Sprint = 5,
    /// <summary>pet skill</summary>
    PetSkill = 6,
    /// <summary>cleansing skill</summary>
    Cleanse = 7,
}
