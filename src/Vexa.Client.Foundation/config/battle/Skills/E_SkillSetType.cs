namespace VexaProjectDef;

/// <summary>The kind of a skill slot, as the skill-position table names it.</summary>
public enum E_SkillSetType
{
    Normal = 1,
    Conventional = 2,
    Assistant = 3,
    Ultimate = 4,
    sprint = 5,
    Pet = 6,
}
