using MessagePack;

namespace VexaProjectDef;

/// <summary>The BPTask table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BPTaskData
{
    [Key(0)]
    public Dictionary<int, BPTaskDataCell?>? StaticBPTaskDatas = new();
}
