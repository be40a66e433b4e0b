using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the MonRefresh table, a monster refresh with its numbers kept as text; no document of it is read.</summary>
public class MonRefreshDataCell
{
    public string? Id;

    public int _Id = -1;

    public List<int>? PlayMode = new();

    public List<int>? Maps = new();

    public List<int>? Lackey = new();

    public List<int>? Elite = new();

    public List<int>? Boss = new();

    public string? LackeyScore;

    public int _LackeyScore = -1;

    public string? EliteScore;

    public int _EliteScore = -1;

    public string? BossScore;

    public int _BossScore = -1;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetLackeyScore() => TextNumber.Read(LackeyScore, ref _LackeyScore);

    public int GetEliteScore() => TextNumber.Read(EliteScore, ref _EliteScore);

    public int GetBossScore() => TextNumber.Read(BossScore, ref _BossScore);
}
