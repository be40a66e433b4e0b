namespace ProtoMsg;

/// <summary>
/// Pass queries of the daily-instance record. Not part of the message: never written,
/// parsed, compared, hashed, merged or cloned.
/// </summary>
public sealed partial class PDinfoMD
{
    private const ulong DifficultyMask = (1UL << 48) - 1;

    /// <summary>
    /// The key of <see cref="AllDailyInstanceList.DailyDatas"/>: the low 16 bits of the instance
    /// id in bits 63–48, the low 48 bits of the difficulty below them.
    /// </summary>
    public static ulong DailyCopyKey(ulong id, ulong difficulty) => (id << 48) | (difficulty & DifficultyMask);

    /// <summary>Whether the record holds the daily instance; the value filed under its key is not consulted.</summary>
    public bool IsDailyCopyPassed(ulong id, ulong difficulty) =>
        InsData is not null && InsData.DailyDatas.ContainsKey(DailyCopyKey(id, difficulty));

    /// <summary>The pass flag of a team instance; false without an entry.</summary>
    public bool IsTeamCopyPassed(int id) =>
        TeamDailyData is not null && TeamDailyData.PassList.TryGetValue(id, out var passed) && passed;
}
