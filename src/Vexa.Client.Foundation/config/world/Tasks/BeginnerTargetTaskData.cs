using MessagePack;

namespace VexaProjectDef;

/// <summary>The BeginnerTargetTask table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class BeginnerTargetTaskData
{
    [Key(0)]
    public Dictionary<int, BeginnerTargetTaskDataCell?>? StaticBeginnerTargetTaskDatas = new();
}
