namespace BattleDebug;

/// <summary>Where producers report moments; the current record takes them, and nothing happens without one.</summary>
public static class BattleDebugHelper
{
    public static BattleDebug? BattleDebugDelegate;
    public static BattleRecord? record;

    /// <summary>The clock of the stage times; tests set their own.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static void Debug(DebugData data) => BattleDebugDelegate?.Invoke(data);

    public static void SetDelegate(BattleDebug? handler) => BattleDebugDelegate = handler;

    public static void SetBattleRecord(BattleRecord? battleRecord) => record = battleRecord;

    public static BattleRecord? GetBattleRecord() => record;

    /// <summary>Seconds from the current record's time base to the moment.</summary>
    public static double GetTimeOffset(DateTime time) => (time - (record?.LocalTime ?? time)).TotalSeconds;

    internal static DateTime Now => Clock.GetLocalNow().DateTime;
}
