using MessagePack;

namespace VexaProjectDef;

/// <summary>The FramEvent table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class FramEventData
{
    [Key(0)]
    public Dictionary<int, FramEventDataCell?>? StaticFramEventDatas = new();
}
