using MessagePack;

namespace VexaProjectDef;

/// <summary>The TreasureCopy table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TreasureCopyData
{
    [Key(0)]
    public Dictionary<int, TreasureCopyDataCell?>? StaticTreasureCopyDatas = new();
}
