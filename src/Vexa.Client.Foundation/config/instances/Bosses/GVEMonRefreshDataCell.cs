using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVEMonRefresh table, a monster refresh of a guild PvE play. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVEMonRefreshDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Play id.</summary>
    [Key(1)]
    public int PlayMode;

    [Key(2)]
    public List<int>? Maps = new();

    [Key(3)]
    public List<int>? Lackey = new();

    [Key(4)]
    public List<int>? Elite = new();

    [Key(5)]
    public int LackeyScore;

    [Key(6)]
    public int EliteScore;

    [Key(7)]
    public int BossScore;

    public int GetId() => Id;

    public int GetPlayMode() => PlayMode;

    public int GetLackeyScore() => LackeyScore;

    public int GetEliteScore() => EliteScore;

    public int GetBossScore() => BossScore;
}
