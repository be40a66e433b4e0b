using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the BossReward table, a boss reward in the older text form, its numbers and flags kept as text; no document of it is read.</summary>
public class BossRewardDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? PlayMode;

    public int _PlayMode = -1;

    public string? EffectLevel;

    public int _EffectLevel = -1;

    public string? Boss;

    public long _Boss = -1;

    public string? Rank;

    public int _Rank = -1;

    public List<int> Reward = new();

    public List<int> Num = new();

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetPlayMode() => TextNumber.Read(PlayMode, ref _PlayMode);

    public int GetEffectLevel() => TextNumber.Read(EffectLevel, ref _EffectLevel);

    public long GetBoss() => TextNumber.Read(Boss, ref _Boss);

    public int GetRank() => TextNumber.Read(Rank, ref _Rank);
}
