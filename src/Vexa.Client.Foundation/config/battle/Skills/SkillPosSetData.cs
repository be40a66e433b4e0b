using MessagePack;

namespace VexaProjectDef;

/// <summary>The SkillPosSet table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SkillPosSetData
{
    [Key(0)]
    public Dictionary<int, SkillPosSetDataCell?>? StaticSkillPosSetDatas = new();
}
