using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TotalPowerRank table, one level of the combat-power ladder: a parent rank with its sub-rank, the power it stands for, the server day it opens and its reward. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TotalPowerRankDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int ParentRank;

    /// <summary>Sub-rank within the parent rank, from 1.</summary>
    [Key(2)]
    public int SubRank;

    /// <summary>Server open day from which the level is reachable.</summary>
    [Key(3)]
    public int OpenDay;

    /// <summary>Total combat power of the level.</summary>
    [Key(4)]
    public long TotalPower;

    [Key(5)]
    public long Reward;

    [Key(6)]
    public long RewardNum;

    public int GetId() => Id;

    public int GetParentRank() => ParentRank;

    public int GetSubRank() => SubRank;

    public int GetOpenDay() => OpenDay;

    public long GetTotalPower() => TotalPower;

    public long GetReward() => Reward;

    public long GetRewardNum() => RewardNum;
}
