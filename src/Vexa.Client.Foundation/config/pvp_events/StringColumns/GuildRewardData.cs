namespace VexaProjectDef;

/// <summary>The GuildReward table: its rows by int key; no document of it is read.</summary>
public class GuildRewardData
{
    public Dictionary<int, GuildRewardDataCell?> StaticGuildRewardDatas = new();
}
