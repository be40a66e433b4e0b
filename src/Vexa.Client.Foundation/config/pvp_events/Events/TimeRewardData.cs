using MessagePack;

namespace VexaProjectDef;

/// <summary>The TimeReward table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TimeRewardData
{
    [Key(0)]
    public Dictionary<int, TimeRewardDataCell?>? StaticTimeRewardDatas = new();
}
