using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEBossReward table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEBossRewardData
{
    [Key(0)]
    public Dictionary<int, GVEBossRewardDataCell?>? StaticGVEBossRewardDatas = new();
}
