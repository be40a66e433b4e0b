using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the BattleFieldRank table, a battlefield rank reward by result. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BattleFieldRankDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public bool Result;

    [Key(2)]
    public int Rank;

    [Key(3)]
    public List<long>? Reward1 = new();

    /// <summary>Counts, by position in Reward1.</summary>
    [Key(4)]
    public List<long>? Reward1Num = new();

    public int GetID() => ID;

    public bool GetResult() => Result;

    public int GetRank() => Rank;
}
