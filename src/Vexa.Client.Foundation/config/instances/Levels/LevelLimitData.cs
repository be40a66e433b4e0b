using MessagePack;

namespace VexaProjectDef;

/// <summary>The LevelLimit table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LevelLimitData
{
    [Key(0)]
    public Dictionary<int, LevelLimitDataCell?>? StaticLevelLimitDatas = new();
}
