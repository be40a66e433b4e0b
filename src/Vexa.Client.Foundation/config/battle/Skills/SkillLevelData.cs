using MessagePack;

namespace VexaProjectDef;

/// <summary>The SkillLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SkillLevelData
{
    [Key(0)]
    public Dictionary<int, SkillLevelDataCell?>? StaticSkillLevelDatas = new();
}
