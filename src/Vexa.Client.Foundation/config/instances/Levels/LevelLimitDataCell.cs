using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the LevelLimit table, the level and experience limits of a day. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LevelLimitDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int DayId;

    [Key(2)]
    public int Level;

    [Key(3)]
    public int CatchUnlock;

    [Key(4)]
    public int CatchMaxLv;

    [Key(5)]
    public int CatchPercent;

    [Key(6)]
    public long ExpDailyLimit;

    [Key(7)]
    public int StorageLimit;

    public int GetId() => Id;

    public int GetDayId() => DayId;

    public int GetLevel() => Level;

    public int GetCatchUnlock() => CatchUnlock;

    public int GetCatchMaxLv() => CatchMaxLv;

    public int GetCatchPercent() => CatchPercent;

    public long GetExpDailyLimit() => ExpDailyLimit;

    public int GetStorageLimit() => StorageLimit;
}
