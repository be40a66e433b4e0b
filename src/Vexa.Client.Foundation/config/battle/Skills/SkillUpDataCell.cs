using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SkillUp table, the unlock of a skill per character and branch. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SkillUpDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Character_Type;

    [Key(2)]
    public int Branch_Type;

    [Key(3)]
    public int Unlock_Level;

    [Key(4)]
    public int Skill_Group;

    [Key(5)]
    public int Skill_type;

    [Key(6)]
    public int SkillID;

    public int GetId() => Id;

    public int GetCharacter_Type() => Character_Type;

    public int GetBranch_Type() => Branch_Type;

    public int GetUnlock_Level() => Unlock_Level;

    public int GetSkill_Group() => Skill_Group;

    public int GetSkill_type() => Skill_type;

    public int GetSkillID() => SkillID;
}
