using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ArenaRival table, the six rival windows (an upper and a lower rank each) of a player rank. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ArenaRivalDataCell
{
    [Key(0)]
    public int PlayerRank;

    [Key(1)]
    public int Rival1UpLimit;

    [Key(2)]
    public int Rival1LowerLimit;

    [Key(3)]
    public int Rival2UpLimit;

    [Key(4)]
    public int Rival2LowerLimit;

    [Key(5)]
    public int Rival3UpLimit;

    [Key(6)]
    public int Rival3LowerLimit;

    [Key(7)]
    public int Rival4UpLimit;

    [Key(8)]
    public int Rival4LowerLimit;

    [Key(9)]
    public int Rival5UpLimit;

    [Key(10)]
    public int Rival5LowerLimit;

    [Key(11)]
    public int Rival6UpLimit;

    [Key(12)]
    public int Rival6LowerLimit;

    public int GetPlayerRank() => PlayerRank;

    public int GetRival1UpLimit() => Rival1UpLimit;

    public int GetRival1LowerLimit() => Rival1LowerLimit;

    public int GetRival2UpLimit() => Rival2UpLimit;

    public int GetRival2LowerLimit() => Rival2LowerLimit;

    public int GetRival3UpLimit() => Rival3UpLimit;

    public int GetRival3LowerLimit() => Rival3LowerLimit;

    public int GetRival4UpLimit() => Rival4UpLimit;

    public int GetRival4LowerLimit() => Rival4LowerLimit;

    public int GetRival5UpLimit() => Rival5UpLimit;

    public int GetRival5LowerLimit() => Rival5LowerLimit;

    public int GetRival6UpLimit() => Rival6UpLimit;

    public int GetRival6LowerLimit() => Rival6LowerLimit;
}
