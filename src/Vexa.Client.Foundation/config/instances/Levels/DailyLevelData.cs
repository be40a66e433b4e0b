using MessagePack;

namespace VexaProjectDef;

/// <summary>The DailyLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class DailyLevelData
{
    [Key(0)]
    public Dictionary<int, DailyLevelDataCell?>? StaticDailyLevelDatas = new();
}
