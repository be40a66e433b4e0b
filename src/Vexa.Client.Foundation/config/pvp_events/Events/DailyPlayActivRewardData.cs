using MessagePack;

namespace VexaProjectDef;

/// <summary>The DailyPlayActivReward table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class DailyPlayActivRewardData
{
    [Key(0)]
    public Dictionary<int, DailyPlayActivRewardDataCell?>? StaticDailyPlayActivRewardDatas = new();
}
