using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the DailyPlayActivReward table, the rewards of an amount of daily activity. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DailyPlayActivRewardDataCell
{
    [Key(0)]
    public int NeedActiv;

    [Key(1)]
    public List<long>? Reward = new();

    [Key(2)]
    public List<long>? RewardNum = new();

    public int GetNeedActiv() => NeedActiv;
}
