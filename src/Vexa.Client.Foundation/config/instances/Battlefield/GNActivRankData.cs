using MessagePack;

namespace VexaProjectDef;

/// <summary>The GNActivRank table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GNActivRankData
{
    [Key(0)]
    public Dictionary<int, GNActivRankDataCell?>? StaticGNActivRankDatas = new();
}
