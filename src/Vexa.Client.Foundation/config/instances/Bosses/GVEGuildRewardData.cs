using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEGuildReward table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEGuildRewardData
{
    [Key(0)]
    public Dictionary<int, GVEGuildRewardDataCell?>? StaticGVEGuildRewardDatas = new();
}
