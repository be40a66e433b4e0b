using MessagePack;

namespace VexaProjectDef;

/// <summary>The DonateOrderReward table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class DonateOrderRewardData
{
    [Key(0)]
    public Dictionary<int, DonateOrderRewardDataCell?>? StaticDonateOrderRewardDatas = new();
}
