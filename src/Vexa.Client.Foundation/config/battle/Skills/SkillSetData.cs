namespace VexaProjectDef;

/// <summary>The SkillSet table: its rows by int key; no document of it is read.</summary>
public class SkillSetData
{
    public Dictionary<int, SkillSetDataCell?> StaticSkillSetDatas = new();
}
