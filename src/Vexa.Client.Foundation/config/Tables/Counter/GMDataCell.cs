using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GM table: command buttons of the GM panel. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GMDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Tag;

    [Key(2)]
    public string? Name;

    [Key(3)]
    public string? GMCMD;

    [Key(4)]
    public string? Param;

    [Key(5)]
    public string? ParamType;

    public int GetID() => ID;

    public int GetTag() => Tag;
}
