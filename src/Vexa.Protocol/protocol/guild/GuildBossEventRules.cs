namespace ProtoMsg;

/// <summary>
/// The guild boss event's timing and rewards as the mini maps and the in-world page read them, kept apart so the
/// message classes stay as generated. <c>StartTime</c> is a server time stamp in milliseconds; <c>Duration</c>,
/// <c>BossDelay</c> and <c>BossInterval</c> are seconds; every moment is compared in whole seconds.
/// </summary>
public static class GuildBossEventRules
{
    extension(GVEStartI2S notice)
    {
        private long StartSeconds => notice.StartTime / 1000;

        /// <summary>The first whole second at which the event is over.</summary>
        public long EndSeconds => notice.StartSeconds + notice.Duration;

        public bool IsRunningAt(long serverMilliseconds) => serverMilliseconds / 1000 < notice.EndSeconds;

        /// <summary>Live bosses show only once the boss delay has fully passed.</summary>
        public bool ShowsBossesAt(long serverMilliseconds) => serverMilliseconds / 1000 > notice.StartSeconds + notice.BossDelay;

        /// <summary>Seconds until the current wave's bosses arrive, below 0 once that moment passed; none when that moment is not before the end.</summary>
        public long? SecondsToWaveAt(long serverMilliseconds)
        {
            var wave = notice.StartSeconds + notice.BossDelay + notice.BossInterval * notice.CurWave;
            return wave < notice.EndSeconds ? wave - serverMilliseconds / 1000 : null;
        }

        /// <summary>Whether the event takes place on the map (no map loaded is map -1).</summary>
        public bool CoversMap(int mapId) => notice.MapList.ContainsKey(mapId);
    }

    extension(GVEStartI2S)
    {
        /// <summary>The live boss that a guild boss point of a map shows: the first of the list on that map,
        /// not dead, at the point's key; none for an empty marker.</summary>
        public static WaitMonNode? LiveBossAt(IEnumerable<WaitMonNode> bossList, int mapId, int pointKey) =>
            bossList.FirstOrDefault(boss => boss.MapID == mapId && !boss.IsDead && boss.PosIndex == pointKey);
    }

    extension(GVEBossRewardNtf notice)
    {
        /// <summary>A ranked outcome with at least one reward entry is kept for the reward window; a ranked
        /// outcome without rewards (or without its reward record) is not.</summary>
        public bool HasRewardToKeep => notice.State == BossRewardState.BrsInRank && notice.Reward is { Data.Count: > 0 };
    }
}
