using MessagePack;

namespace VexaProjectDef;

/// <summary>The SercretDailyTask table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SercretDailyTaskData
{
    [Key(0)]
    public Dictionary<int, SercretDailyTaskDataCell?>? StaticSercretDailyTaskDatas = new();
}
