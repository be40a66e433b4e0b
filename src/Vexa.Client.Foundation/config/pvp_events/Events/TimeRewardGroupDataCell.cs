using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TimeRewardGroup table, a time-reward group and its opening time. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TimeRewardGroupDataCell
{
    [Key(0)]
    public int RewardGroup;

    [Key(1)]
    public int OpeningTime;

    public int GetRewardGroup() => RewardGroup;

    public int GetOpeningTime() => OpeningTime;
}
