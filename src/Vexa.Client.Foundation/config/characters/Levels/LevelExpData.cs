using MessagePack;

namespace VexaProjectDef;

/// <summary>The LevelExp table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LevelExpData
{
    [Key(0)]
    public Dictionary<int, LevelExpDataCell?>? StaticLevelExpDatas = new();
}
