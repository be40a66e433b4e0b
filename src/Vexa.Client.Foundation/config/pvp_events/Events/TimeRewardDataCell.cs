using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TimeReward table, a reward by accrued time within a reward group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TimeRewardDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int AccrueTime;

    /// <summary>A TimeRewardGroup group.</summary>
    [Key(2)]
    public int RewardGroup;

    [Key(3)]
    public long Reward;

    [Key(4)]
    public long RewardNum;

    public int GetID() => ID;

    public int GetAccrueTime() => AccrueTime;

    public int GetRewardGroup() => RewardGroup;

    public long GetReward() => Reward;

    public long GetRewardNum() => RewardNum;
}
