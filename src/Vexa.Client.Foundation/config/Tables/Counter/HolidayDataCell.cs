using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Holiday table: the holiday calendar. Column i is element i of the row array.</summary>
[MessagePackObject]
public class HolidayDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? Date;

    [Key(2)]
    public bool Holiday;

    public int GetId() => Id;

    public bool GetHoliday() => Holiday;
}
