namespace ProtoMsg;

/// <summary>
/// The guild boss event's timing as the mini maps read it. <see cref="StartTime"/> is a server
/// time stamp in milliseconds; <see cref="Duration"/>, <see cref="BossDelay"/> and
/// <see cref="BossInterval"/> are seconds; every moment is compared in whole seconds.
/// </summary>
public sealed partial class GVEStartI2S
{
    private long StartSeconds => StartTime / 1000;

    /// <summary>The first whole second at which the event is over.</summary>
    public long EndSeconds => StartSeconds + Duration;

    public bool IsRunningAt(long serverMilliseconds) => serverMilliseconds / 1000 < EndSeconds;

    /// <summary>Live bosses show only once the boss delay has fully passed.</summary>
    public bool ShowsBossesAt(long serverMilliseconds) => serverMilliseconds / 1000 > StartSeconds + BossDelay;

    /// <summary>Seconds until the current wave's bosses arrive, below 0 once that moment passed; none when that moment is not before the end.</summary>
    public long? SecondsToWaveAt(long serverMilliseconds)
    {
        var wave = StartSeconds + BossDelay + BossInterval * CurWave;
        return wave < EndSeconds ? wave - serverMilliseconds / 1000 : null;
    }

    /// <summary>Whether the event takes place on the map (no map loaded is map -1).</summary>
    public bool CoversMap(int mapId) => MapList.ContainsKey(mapId);

    /// <summary>The live boss that a guild boss point of a map shows: the first of the list on that map,
    /// not dead, at the point's key; none for an empty marker.</summary>
    public static WaitMonNode? LiveBossAt(IEnumerable<WaitMonNode> bossList, int mapId, int pointKey) =>
        bossList.FirstOrDefault(boss => boss.MapID == mapId && !boss.IsDead && boss.PosIndex == pointKey);
}
