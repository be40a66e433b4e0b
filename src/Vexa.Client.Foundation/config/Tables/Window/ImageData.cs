using MessagePack;

namespace VexaProjectDef;

/// <summary>The Image table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ImageData
{
    [Key(0)]
    public Dictionary<int, ImageDataCell?>? StaticImageDatas = new();
}
