using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SkillTxt table, a plain skill description per talent and level. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SkillTxtDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Talent;

    [Key(2)]
    public int Skill_Level;

    /// <summary>Plain text, not a language key.</summary>
    [Key(3)]
    public string? Skill_Desc;

    public int GetId() => Id;

    public int GetTalent() => Talent;

    public int GetSkill_Level() => Skill_Level;
}
