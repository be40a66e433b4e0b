using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVEScoreShare table, the score shares of a guild PvE play; the key is held by the map alone. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVEScoreShareDataCell
{
    /// <summary>Play id.</summary>
    [Key(0)]
    public int PlayMode;

    [Key(1)]
    public int ScoOneP;

    [Key(2)]
    public int ScoTwoP;

    [Key(3)]
    public int ScoThrP;

    [Key(4)]
    public int ScoFouP;

    [Key(5)]
    public int ScoFiveP;

    public int GetPlayMode() => PlayMode;

    public int GetScoOneP() => ScoOneP;

    public int GetScoTwoP() => ScoTwoP;

    public int GetScoThrP() => ScoThrP;

    public int GetScoFouP() => ScoFouP;

    public int GetScoFiveP() => ScoFiveP;
}
