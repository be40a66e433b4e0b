using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SignSeason table, a reward by sign-in count within a season. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SignSeasonDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int SeasonID;

    [Key(2)]
    public int SignNum;

    [Key(3)]
    public long Reward;

    [Key(4)]
    public long RewardNum;

    public int GetID() => ID;

    public int GetSeasonID() => SeasonID;

    public int GetSignNum() => SignNum;

    public long GetReward() => Reward;

    public long GetRewardNum() => RewardNum;
}
