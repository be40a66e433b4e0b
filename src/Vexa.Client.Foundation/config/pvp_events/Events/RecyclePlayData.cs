using MessagePack;

namespace VexaProjectDef;

/// <summary>The RecyclePlay table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class RecyclePlayData
{
    [Key(0)]
    public Dictionary<long, RecyclePlayDataCell?>? StaticRecyclePlayDatas = new();
}
