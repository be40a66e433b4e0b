using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartyTimeGuildReward table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PartyTimeGuildRewardData
{
    [Key(0)]
    public Dictionary<int, PartyTimeGuildRewardDataCell?>? StaticPartyTimeGuildRewardDatas = new();
}
