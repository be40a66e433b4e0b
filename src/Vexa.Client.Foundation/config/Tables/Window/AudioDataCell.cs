using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Audio table: sounds played on named events. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AudioDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? ResName;

    [Key(2)]
    public string? Priority;

    [Key(3)]
    public string? PartId;

    [Key(4)]
    public string? ModuleId;

    [Key(5)]
    public string? TriMethod;

    public int GetID() => ID;
}
