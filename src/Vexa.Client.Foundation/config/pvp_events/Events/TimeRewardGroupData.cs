using MessagePack;

namespace VexaProjectDef;

/// <summary>The TimeRewardGroup table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TimeRewardGroupData
{
    [Key(0)]
    public Dictionary<int, TimeRewardGroupDataCell?>? StaticTimeRewardGroupDatas = new();
}
