using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the STDPoints table, a reward of the STD play by points reached. Column i is element i of the row array.</summary>
[MessagePackObject]
public class STDPointsDataCell
{
    [Key(0)]
    public int PointsNum;

    [Key(1)]
    public long Reward;

    [Key(2)]
    public long RewardNum;

    public int GetPointsNum() => PointsNum;

    public long GetReward() => Reward;

    public long GetRewardNum() => RewardNum;
}
