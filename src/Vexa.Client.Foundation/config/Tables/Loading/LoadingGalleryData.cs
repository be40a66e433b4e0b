using MessagePack;

namespace VexaProjectDef;

/// <summary>The LoadingGallery table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LoadingGalleryData
{
    [Key(0)]
    public Dictionary<int, LoadingGalleryDataCell?>? StaticLoadingGalleryDatas = new();
}
