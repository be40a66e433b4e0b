using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the LoadingGallery table: loading-screen pictures by group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LoadingGalleryDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? LoadingPic;

    [Key(2)]
    public int GalleryID;

    public int GetID() => ID;

    public int GetGalleryID() => GalleryID;
}
