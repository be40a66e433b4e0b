using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PartyTimeGuildReward table, a guild reward of the party-time play; the key is held by the map alone. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PartyTimeGuildRewardDataCell
{
    [Key(0)]
    public int Reward_need_num;

    [Key(1)]
    public List<long>? Reward = new();

    [Key(2)]
    public List<long>? RewardNum = new();

    [Key(3)]
    public int CmCountID;

    public int GetReward_need_num() => Reward_need_num;

    public int GetCmCountID() => CmCountID;
}
