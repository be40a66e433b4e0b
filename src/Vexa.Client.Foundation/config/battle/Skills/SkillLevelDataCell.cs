using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SkillLevel table, the fight power of a job skill at one level. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SkillLevelDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Condition_id;

    /// <summary>Job skill id.</summary>
    [Key(2)]
    public int SkillID;

    [Key(3)]
    public int Skill_Level;

    [Key(4)]
    public int Need_Points;

    [Key(5)]
    public long Power;

    public int GetId() => Id;

    public int GetCondition_id() => Condition_id;

    public int GetSkillID() => SkillID;

    public int GetSkill_Level() => Skill_Level;

    public int GetNeed_Points() => Need_Points;

    public long GetPower() => Power;
}
