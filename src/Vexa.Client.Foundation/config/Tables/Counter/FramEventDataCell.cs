using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the FramEvent table: frame events. Column i is element i of the row array.</summary>
[MessagePackObject]
public class FramEventDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int FramTime;

    [Key(2)]
    public int FramType;

    [Key(3)]
    public List<string>? Value = new();

    public int GetID() => ID;

    public int GetFramTime() => FramTime;

    public int GetFramType() => FramType;
}
