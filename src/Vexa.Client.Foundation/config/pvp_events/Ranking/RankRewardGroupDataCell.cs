using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the RankRewardGroup table, a reward group of a ranking. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RankRewardGroupDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>Ranking id.</summary>
    [Key(1)]
    public int RankID;

    [Key(2)]
    public int RewardType;

    [Key(3)]
    public int RewardParam;

    [Key(4)]
    public int RewardGroup;

    public int GetID() => ID;

    public int GetRankID() => RankID;

    public int GetRewardType() => RewardType;

    public int GetRewardParam() => RewardParam;

    public int GetRewardGroup() => RewardGroup;
}
