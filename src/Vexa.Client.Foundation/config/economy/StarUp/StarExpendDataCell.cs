using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the StarExpend table, the star-up cost and fight-power percentage of a partner quality and star. Column i is element i of the row array.</summary>
[MessagePackObject]
public class StarExpendDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Quality;

    [Key(2)]
    public int Star;

    [Key(3)]
    public List<int>? Nature = new();

    [Key(4)]
    public List<int>? Value = new();

    [Key(5)]
    public int StarUp;

    /// <summary>Star-up items needed to reach this star.</summary>
    [Key(6)]
    public long Item_num;

    /// <summary>Fight-power percentage of this star.</summary>
    [Key(7)]
    public long Power;

    public int GetId() => Id;

    public int GetQuality() => Quality;

    public int GetStar() => Star;

    public int GetStarUp() => StarUp;

    public long GetItem_num() => Item_num;

    public long GetPower() => Power;
}
