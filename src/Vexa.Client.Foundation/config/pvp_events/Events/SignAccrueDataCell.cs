using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SignAccrue table, a reward by accumulated sign-ins within a season. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SignAccrueDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int SeasonID;

    [Key(2)]
    public int AccumulatedNum;

    [Key(3)]
    public long Reward;

    [Key(4)]
    public long RewardNum;

    public int GetID() => ID;

    public int GetSeasonID() => SeasonID;

    public int GetAccumulatedNum() => AccumulatedNum;

    public long GetReward() => Reward;

    public long GetRewardNum() => RewardNum;
}
