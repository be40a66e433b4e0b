using MessagePack;

namespace VexaProjectDef;

/// <summary>The LevelAffix table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LevelAffixData
{
    [Key(0)]
    public Dictionary<int, LevelAffixDataCell?>? StaticLevelAffixDatas = new();
}
