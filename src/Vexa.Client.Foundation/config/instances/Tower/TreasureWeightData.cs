using MessagePack;

namespace VexaProjectDef;

/// <summary>The TreasureWeight table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TreasureWeightData
{
    [Key(0)]
    public Dictionary<int, TreasureWeightDataCell?>? StaticTreasureWeightDatas = new();
}
