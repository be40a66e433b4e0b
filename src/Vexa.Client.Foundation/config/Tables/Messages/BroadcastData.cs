using MessagePack;

namespace VexaProjectDef;

/// <summary>The Broadcast table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class BroadcastData
{
    [Key(0)]
    public Dictionary<long, BroadcastDataCell?>? StaticBroadcastDatas = new();
}
