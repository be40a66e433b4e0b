using MessagePack;

namespace VexaProjectDef;

/// <summary>The TrackPlay table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TrackPlayData
{
    [Key(0)]
    public Dictionary<int, TrackPlayDataCell?>? StaticTrackPlayDatas = new();
}
