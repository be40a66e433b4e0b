namespace VexaProjectDef;

/// <summary>The PersonReward table: its rows by int key; no document of it is read.</summary>
public class PersonRewardData
{
    public Dictionary<int, PersonRewardDataCell?> StaticPersonRewardDatas = new();
}
