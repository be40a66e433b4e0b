using MessagePack;

namespace VexaProjectDef;

/// <summary>The RankRes table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class RankResData
{
    [Key(0)]
    public Dictionary<int, RankResDataCell?>? StaticRankResDatas = new();
}
