using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the RankRewardContent table, the contents of a ranking reward group from a lower limit on. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RankRewardContentDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int RewardGroup;

    [Key(2)]
    public int LowerLimmit;

    /// <summary>Reward item ids.</summary>
    [Key(3)]
    public List<long>? RewardItem = new();

    /// <summary>Reward counts, by position in RewardItem.</summary>
    [Key(4)]
    public List<long>? RewardNum = new();

    public int GetID() => ID;

    public int GetRewardGroup() => RewardGroup;

    public int GetLowerLimmit() => LowerLimmit;
}
