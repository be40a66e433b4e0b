namespace VexaProjectDef;

/// <summary>The SkillType table: its rows by int key; no document of it is read.</summary>
public class SkillTypeData
{
    public Dictionary<int, SkillTypeDataCell?> StaticSkillTypeDatas = new();
}
