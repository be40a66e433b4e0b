namespace SkillEditor;

/// <summary>The MonsterType values of the skill documents, in the order of their drop-down list.</summary>
public enum MonsterType
{
    /// <summary>lackey</summary>
    Lackey = 1,
    /// <summary>elite</summary>
    Elite = 2,
    /// <summary>boss</summary>
    BOSS = 3,
}
