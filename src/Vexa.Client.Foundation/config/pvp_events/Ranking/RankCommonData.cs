using MessagePack;

namespace VexaProjectDef;

/// <summary>The RankCommon table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class RankCommonData
{
    [Key(0)]
    public Dictionary<int, RankCommonDataCell?>? StaticRankCommonDatas = new();
}
