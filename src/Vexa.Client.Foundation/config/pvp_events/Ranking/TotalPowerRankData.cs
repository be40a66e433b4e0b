using MessagePack;

namespace VexaProjectDef;

/// <summary>The TotalPowerRank table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TotalPowerRankData
{
    [Key(0)]
    public Dictionary<int, TotalPowerRankDataCell?>? StaticTotalPowerRankDatas = new();
}
