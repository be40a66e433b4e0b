using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the ScoreShare table, the score shares of play modes, its numbers and flags kept as text; no document of it is read.</summary>
public class ScoreShareDataCell
{
    public string? Id;

    private int _Id = -1;

    public List<int> PlayMode = new();

    public string? ScoOneP;

    private int _ScoOneP = -1;

    public string? ScoTwoP;

    private int _ScoTwoP = -1;

    public string? ScoThrP;

    private int _ScoThrP = -1;

    public string? ScoFouP;

    private int _ScoFouP = -1;

    public string? ScoFiveP;

    private int _ScoFiveP = -1;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetScoOneP() => TextNumber.Read(ScoOneP, ref _ScoOneP);

    public int GetScoTwoP() => TextNumber.Read(ScoTwoP, ref _ScoTwoP);

    public int GetScoThrP() => TextNumber.Read(ScoThrP, ref _ScoThrP);

    public int GetScoFouP() => TextNumber.Read(ScoFouP, ref _ScoFouP);

    public int GetScoFiveP() => TextNumber.Read(ScoFiveP, ref _ScoFiveP);
}
