using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the System table: game-wide integer constants, found by id or by symbolic name. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SystemDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Value;

    [Key(2)]
    public string? Note;

    [Key(3)]
    public string? EnumName;

    public int GetId() => Id;

    public int GetValue() => Value;
}
