using MessagePack;

namespace VexaProjectDef;

/// <summary>The STDTask table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class STDTaskData
{
    [Key(0)]
    public Dictionary<int, STDTaskDataCell?>? StaticSTDTaskDatas = new();
}
