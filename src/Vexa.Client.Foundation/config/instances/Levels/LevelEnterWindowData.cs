using MessagePack;

namespace VexaProjectDef;

/// <summary>The LevelEnterWindow table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LevelEnterWindowData
{
    [Key(0)]
    public Dictionary<int, LevelEnterWindowDataCell?>? StaticLevelEnterWindowDatas = new();
}
