using MessagePack;

namespace VexaProjectDef;

/// <summary>The SkillTxt table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class SkillTxtData
{
    [Key(0)]
    public Dictionary<int, SkillTxtDataCell?>? StaticSkillTxtDatas = new();
}
