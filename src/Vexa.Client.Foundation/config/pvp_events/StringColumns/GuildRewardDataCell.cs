using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the GuildReward table, a guild reward by play mode and score, its numbers and flags kept as text; no document of it is read.</summary>
public class GuildRewardDataCell
{
    public string? Id;

    private int _Id = -1;

    public string? PlayMode;

    private int _PlayMode = -1;

    public string? ScoOneP;

    private int _ScoOneP = -1;

    public List<int> Reward = new();

    public List<int> Num = new();

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetPlayMode() => TextNumber.Read(PlayMode, ref _PlayMode);

    public int GetScoOneP() => TextNumber.Read(ScoOneP, ref _ScoOneP);
}
