using MessagePack;

namespace VexaProjectDef;

/// <summary>The TimelineDialog table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TimelineDialogData
{
    [Key(0)]
    public Dictionary<int, TimelineDialogDataCell?>? StaticTimelineDialogDatas = new();
}
