namespace VexaProjectDef;

/// <summary>The JobSkill table: its rows by int key; no document of it is read.</summary>
public class JobSkillData
{
    public Dictionary<int, JobSkillDataCell?> StaticJobSkillDatas = new();
}
