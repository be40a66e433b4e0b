using MessagePack;

namespace VexaProjectDef;

/// <summary>The RankRewardContent table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class RankRewardContentData
{
    [Key(0)]
    public Dictionary<int, RankRewardContentDataCell?>? StaticRankRewardContentDatas = new();
}
