using MessagePack;

namespace VexaProjectDef;

/// <summary>The GNActivGuildRank table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GNActivGuildRankData
{
    [Key(0)]
    public Dictionary<int, GNActivGuildRankDataCell?>? StaticGNActivGuildRankDatas = new();
}
