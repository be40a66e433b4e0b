using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the DropDisplay table, the display of a drop. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DropDisplayDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? UniqueKey;

    [Key(2)]
    public int Display;

    public int GetID() => ID;

    public int GetDisplay() => Display;
}
