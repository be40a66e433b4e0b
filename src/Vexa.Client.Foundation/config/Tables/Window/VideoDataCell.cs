using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Video table: video paths by id. Column i is element i of the row array.</summary>
[MessagePackObject]
public class VideoDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? Path;

    public int GetID() => ID;
}
