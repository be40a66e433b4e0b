using MessagePack;

namespace VexaProjectDef;

/// <summary>The TreasureMapGroup table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TreasureMapGroupData
{
    [Key(0)]
    public Dictionary<int, TreasureMapGroupDataCell?>? StaticTreasureMapGroupDatas = new();
}
