/*
 * Checks the rules that the guild boss event messages carry beside their data: whether the event
 * runs, when bosses show, how long until a wave, which maps take part, which boss a point shows
 * and whether a reward is kept. Start builds one schedule, and the timing tests ask it about
 * moments counted from StartMs. The boss and reward tests build their own small inputs.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.Gve;

/// <summary>Timing, boss markers and kept rewards of the guild boss event.</summary>
public sealed class GuildBossEventRulesTests
{
    // Starts at 1,000,000.5 s, bosses after 60 s, a wave every 100 s, over after 600 s.
    private static GVEStartI2S Start(int wave = 0) => new()
    {
        StartTime = 1_000_000_500, Duration = 600, BossDelay = 60, BossInterval = 100, CurWave = wave, MapList = { [10] = new GVEMonSel() },
    };

    /// <summary>
    /// The whole second that contains StartTime, which lies 500 ms later. Elapsed times in the rows
    /// count from here, so they reveal whether a rule works in whole seconds or in milliseconds.
    /// </summary>
    private const long StartMs = 1_000_000_000;

    /// <summary>
    /// The end is exclusive and counted in whole seconds. At 600,000 the event is over although
    /// StartTime plus 600 s is still 500 ms away.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(599_999, true)]
    [InlineData(600_000, false)]
    [InlineData(700_000, false)]
    public void EventIsOverAtStartPlusDuration(long elapsedMs, bool running) =>
        Assert.Equal(running, Start().IsRunningAt(StartMs + elapsedMs));

    /// <summary>
    /// The comparison is strict in whole seconds: second 60 still hides the bosses and second 61
    /// shows them. Comparing milliseconds would show them from 60,500.
    /// </summary>
    [Theory]
    [InlineData(60_999, false)]
    [InlineData(61_000, true)]
    public void BossesShowOnceTheDelayHasFullyPassed(long elapsedMs, bool shown) =>
        Assert.Equal(shown, Start().ShowsBossesAt(StartMs + elapsedMs));

    /// <summary>
    /// A wave starts at 60 + wave * 100 seconds. Wave 2 is due at 260, so 100 s in, 160 remain.
    /// Wave 6 would be due at 660, beyond the 600 s duration, so there is no countdown. A wave
    /// already past gives a negative number, not null.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 60L)]
    [InlineData(2, 100_000, 160L)]
    [InlineData(0, 90_000, -30L)]
    [InlineData(5, 0, 560L)]
    [InlineData(6, 0, null)]
    [InlineData(7, 0, null)]
    public void CountdownRunsToTheWaveWhileItIsBeforeTheEnd(int wave, long elapsedMs, long? seconds) =>
        Assert.Equal(seconds, Start(wave).SecondsToWaveAt(StartMs + elapsedMs));

    /// <summary>
    /// The map ids are the keys of MapList; the value stored under the key is left empty and plays
    /// no part.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(-1, false)]
    public void EventTakesPlaceOnTheMapsOfItsList(int mapId, bool covered) => Assert.Equal(covered, Start().CoversMap(mapId));

    /// <summary>
    /// The dead boss stands first and shares map and key with the live one, so skipping the dead is
    /// tested together with list order. Returning the last match would give later instead of live.
    /// </summary>
    [Fact]
    public void PointShowsTheFirstLiveBossOfItsMapAndKey()
    {
        var dead = new WaitMonNode { BossID = 1, MapID = 10, PosIndex = 2, IsDead = true };
        var other = new WaitMonNode { BossID = 2, MapID = 11, PosIndex = 2 };
        var live = new WaitMonNode { BossID = 3, MapID = 10, PosIndex = 2 };
        var later = new WaitMonNode { BossID = 4, MapID = 10, PosIndex = 2 };
        WaitMonNode[] list = [dead, other, live, later];
        // Compares references, because the method must hand back the node from the list and not an
        // equal copy.
        Assert.Same(live, GVEStartI2S.LiveBossAt(list, 10, 2));
        Assert.Null(GVEStartI2S.LiveBossAt(list, 10, 3));
        Assert.Null(GVEStartI2S.LiveBossAt([dead], 10, 2));
        Assert.Null(GVEStartI2S.LiveBossAt([], 10, 2));
    }

    /// <summary>
    /// Both conditions must hold: the ranked state and at least one reward entry. The value 9 is
    /// outside the enumeration and must count as not ranked.
    /// </summary>
    [Theory]
    [InlineData(BossRewardState.BrsInRank, 1, true)]
    [InlineData(BossRewardState.BrsInRank, 0, false)]
    [InlineData(BossRewardState.BrsOutRank, 1, false)]
    [InlineData(BossRewardState.BrsNull, 1, false)]
    [InlineData((BossRewardState)9, 1, false)]
    public void OnlyARankedOutcomeWithRewardsIsKept(BossRewardState state, int entries, bool kept)
    {
        // With zero entries the record is present but empty, which differs from the absent record
        // tested below.
        var reward = new BaseData();
        for (var i = 0; i < entries; i++)
        {
            reward.Data[i] = 1;
        }

        Assert.Equal(kept, new GVEBossRewardNtf { State = state, Reward = reward }.HasRewardToKeep);
    }

    /// <summary>
    /// Reward is null when never set, so the property has to answer false here without reading its
    /// entries.
    /// </summary>
    [Fact]
    public void RankedOutcomeWithoutRewardRecordIsNotKept() =>
        Assert.False(new GVEBossRewardNtf { State = BossRewardState.BrsInRank }.HasRewardToKeep);
}
