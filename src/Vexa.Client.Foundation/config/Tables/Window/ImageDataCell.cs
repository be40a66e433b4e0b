using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Image table: image paths by id. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ImageDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? Path;

    public int GetId() => Id;
}
