using MessagePack;

namespace VexaProjectDef;

/// <summary>The Holiday table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class HolidayData
{
    [Key(0)]
    public Dictionary<int, HolidayDataCell?>? StaticHolidayDatas = new();
}
