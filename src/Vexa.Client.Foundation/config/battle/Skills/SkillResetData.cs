using MessagePack;

namespace VexaProjectDef;

/// <summary>The SkillReset table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class SkillResetData
{
    [Key(0)]
    public Dictionary<int, SkillResetDataCell?>? StaticSkillResetDatas = new();
}
