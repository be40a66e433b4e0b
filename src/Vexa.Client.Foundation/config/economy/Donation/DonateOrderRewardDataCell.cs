using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the DonateOrderReward table, the reward for a number of completed donation orders. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DonateOrderRewardDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int ComOrderNum;

    [Key(2)]
    public int RewardType;

    [Key(3)]
    public int AdvantureLvLimit;

    [Key(4)]
    public List<long>? Reward = new();

    [Key(5)]
    public List<long>? RewardNum = new();

    [Key(6)]
    public int LvLimit;

    public int GetID() => ID;

    public int GetComOrderNum() => ComOrderNum;

    public int GetRewardType() => RewardType;

    public int GetAdvantureLvLimit() => AdvantureLvLimit;

    public int GetLvLimit() => LvLimit;
}
