using MessagePack;

namespace VexaProjectDef;

/// <summary>The RingTaskGroup table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class RingTaskGroupData
{
    [Key(0)]
    public Dictionary<int, RingTaskGroupDataCell?>? StaticRingTaskGroupDatas = new();
}
