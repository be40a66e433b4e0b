using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEPersonReward table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEPersonRewardData
{
    [Key(0)]
    public Dictionary<int, GVEPersonRewardDataCell?>? StaticGVEPersonRewardDatas = new();
}
