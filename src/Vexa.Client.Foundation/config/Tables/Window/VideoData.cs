using MessagePack;

namespace VexaProjectDef;

/// <summary>The Video table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class VideoData
{
    [Key(0)]
    public Dictionary<int, VideoDataCell?>? StaticVideoDatas = new();
}
