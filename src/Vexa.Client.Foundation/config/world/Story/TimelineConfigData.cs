using MessagePack;

namespace VexaProjectDef;

/// <summary>The TimelineConfig table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TimelineConfigData
{
    [Key(0)]
    public Dictionary<int, TimelineConfigDataCell?>? StaticTimelineConfigDatas = new();
}
