using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The Image table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ImageData
{
    [Key(0)]
    public Dictionary<int, ImageDataCell?>? StaticImageDatas = new();
}
