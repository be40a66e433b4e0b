using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the BattleFieldBox table, a battlefield box by score. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BattleFieldBoxDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Score;

    [Key(2)]
    public List<long>? Reward1 = new();

    /// <summary>Counts, by position in Reward1.</summary>
    [Key(3)]
    public List<long>? Reward1Num = new();

    public int GetID() => ID;

    public int GetScore() => Score;
}
