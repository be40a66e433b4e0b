using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PartUpperLimit table, the upper combat power of a part from a server day on. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PartUpperLimitDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int PartID;

    [Key(2)]
    public int OpenDay;

    [Key(3)]
    public int UpperLimitPower;

    public int GetId() => Id;

    public int GetPartID() => PartID;

    public int GetOpenDay() => OpenDay;

    public int GetUpperLimitPower() => UpperLimitPower;
}
