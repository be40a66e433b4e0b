using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ArenaRankAward table, the rewards of a range of arena ranks. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ArenaRankAwardDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>First rank of the range.</summary>
    [Key(1)]
    public int RankBegin;

    /// <summary>Last rank of the range.</summary>
    [Key(2)]
    public int RankEnd;

    /// <summary>Reward ids.</summary>
    [Key(3)]
    public List<long>? Reward1 = new();

    /// <summary>Reward counts, by position in Reward1.</summary>
    [Key(4)]
    public List<long>? Reward1Num = new();

    public int GetID() => ID;

    public int GetRankBegin() => RankBegin;

    public int GetRankEnd() => RankEnd;
}
