using MessagePack;

namespace VexaProjectDef;

/// <summary>The TreasureMap table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TreasureMapData
{
    [Key(0)]
    public Dictionary<int, TreasureMapDataCell?>? StaticTreasureMapDatas = new();
}
