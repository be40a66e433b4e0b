using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TreasureWeight table, a weighted treasure result by type and level. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TreasureWeightDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int LevelLimit;

    [Key(2)]
    public int TreasureType;

    [Key(3)]
    public int ResultType;

    [Key(4)]
    public int Weight;

    [Key(5)]
    public int CopyGroup;

    [Key(6)]
    public List<int>? MonGroup = new();

    [Key(7)]
    public long AwardDrop;

    [Key(8)]
    public int ExtraDropType;

    [Key(9)]
    public int ExtraDropValue;

    public int GetID() => ID;

    public int GetLevelLimit() => LevelLimit;

    public int GetTreasureType() => TreasureType;

    public int GetResultType() => ResultType;

    public int GetWeight() => Weight;

    public int GetCopyGroup() => CopyGroup;

    public long GetAwardDrop() => AwardDrop;

    public int GetExtraDropType() => ExtraDropType;

    public int GetExtraDropValue() => ExtraDropValue;
}
