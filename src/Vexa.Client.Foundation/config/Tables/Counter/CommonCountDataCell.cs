/*
 * Holds one counter row as public fields that MessagePack fills by position, with getters that
 * return the integer columns unchanged. The key numbers are the data layout: renumbering one, or
 * inserting a column in the middle, makes later values land in the wrong fields.
 */
using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the CommonCount table: counters and when they are cleared. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CommonCountDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int LimitType;

    [Key(2)]
    public int Max_count;

    [Key(3)]
    public string? Error_prompt;

    [Key(4)]
    public int Clear_count_day;

    [Key(5)]
    public int Clear_count_weekday;

    [Key(6)]
    public int Clear_count_hour;

    [Key(7)]
    public int Clear_count_minute;

    [Key(8)]
    public int GameplayType;

    [Key(9)]
    public int Total_max_count;

    [Key(10)]
    public string? Item_max_error_prompt;

    [Key(11)]
    public int Reset_event_type;

    [Key(12)]
    public int DailyReset;

    /// <summary>
    /// Being a method, it needs no key; a public field or property added to this class needs Key or
    /// IgnoreMember, or the serializer rejects the type.
    /// </summary>
    public int GetID() => ID;

    public int GetLimitType() => LimitType;

    public int GetMax_count() => Max_count;

    public int GetClear_count_day() => Clear_count_day;

    public int GetClear_count_weekday() => Clear_count_weekday;

    public int GetClear_count_hour() => Clear_count_hour;

    public int GetClear_count_minute() => Clear_count_minute;

    public int GetGameplayType() => GameplayType;

    public int GetTotal_max_count() => Total_max_count;

    public int GetReset_event_type() => Reset_event_type;

    public int GetDailyReset() => DailyReset;
}
