using MessagePack;

namespace VexaProjectDef;

/// <summary>The Reward table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class RewardData
{
    [Key(0)]
    public Dictionary<int, RewardDataCell?>? StaticRewardDatas = new();
}
