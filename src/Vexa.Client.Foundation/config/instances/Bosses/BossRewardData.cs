namespace VexaProjectDef;

/// <summary>The BossReward table: its rows by int key; no document of it is read.</summary>
public class BossRewardData
{
    public Dictionary<int, BossRewardDataCell?> StaticBossRewardDatas = new();
}
