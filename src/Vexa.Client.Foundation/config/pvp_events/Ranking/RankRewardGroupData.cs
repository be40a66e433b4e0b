using MessagePack;

namespace VexaProjectDef;

/// <summary>The RankRewardGroup table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class RankRewardGroupData
{
    [Key(0)]
    public Dictionary<int, RankRewardGroupDataCell?>? StaticRankRewardGroupDatas = new();
}
