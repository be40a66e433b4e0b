using MessagePack;

namespace VexaProjectDef;

/// <summary>The DailyPlayActivTask table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class DailyPlayActivTaskData
{
    [Key(0)]
    public Dictionary<int, DailyPlayActivTaskDataCell?>? StaticDailyPlayActivTaskDatas = new();
}
