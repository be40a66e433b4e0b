namespace VexaProjectDef;

/// <summary>The EtchSkill table: its rows by int key; no document of it is read.</summary>
public class EtchSkillData
{
    public Dictionary<int, EtchSkillDataCell?> StaticEtchSkillDatas = new();
}
