using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the InitSpace table: initial spaces of servers. Column i is element i of the row array.</summary>
[MessagePackObject]
public class InitSpaceDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? ServerName;

    [Key(2)]
    public List<int>? Initspace = new();

    public int GetId() => Id;
}
