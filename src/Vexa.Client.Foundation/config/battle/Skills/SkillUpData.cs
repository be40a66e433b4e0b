using MessagePack;

namespace VexaProjectDef;

/// <summary>The SkillUp table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class SkillUpData
{
    [Key(0)]
    public Dictionary<int, SkillUpDataCell?>? StaticSkillUpDatas = new();
}
