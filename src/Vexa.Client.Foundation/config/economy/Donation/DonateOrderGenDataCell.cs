using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the DonateOrderGen table, how many donation orders a difficulty group makes. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DonateOrderGenDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int DiffcultyGroup;

    [Key(2)]
    public int TotalOrderNum;

    public int GetID() => ID;

    public int GetDiffcultyGroup() => DiffcultyGroup;

    public int GetTotalOrderNum() => TotalOrderNum;
}
