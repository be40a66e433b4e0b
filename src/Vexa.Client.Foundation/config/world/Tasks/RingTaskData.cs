using MessagePack;

namespace VexaProjectDef;

/// <summary>The RingTask table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class RingTaskData
{
    [Key(0)]
    public Dictionary<int, RingTaskDataCell?>? StaticRingTaskDatas = new();
}
