/*
 * Checks when payment awards can be taken, using a fixed noon so that the results do not depend on
 * the day the tests run. The pay-day tests come first and settle how a recorded time maps to a day
 * of the month. The first-payment and month-card theories then build on that day to tell whether
 * an award was already taken today. The battle-pass tests use no clock and look at level states
 * alone.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.Recharge;

/// <summary>The rules that light the first-payment, month-card and battle-pass red points.</summary>
public sealed class PaymentRedPointRulesTests
{
    private static readonly TimeZoneInfo Utc = TimeZoneInfo.Utc;
    private static readonly TimeZoneInfo PlusEight = TimeZoneInfo.CreateCustomTimeZone("plus eight", TimeSpan.FromHours(8), "plus eight", "plus eight");

    // 2026-03-10 12:00 UTC; a pay day begins at 05:00.
    private const long Noon = 1773144000;
    /// <summary>
    /// The rules take the current time in milliseconds, while the recorded times in the messages
    /// are in seconds.
    /// </summary>
    private const long NoonMs = Noon * 1000;

    /// <summary>
    /// Noon minus 7 hours is exactly 05:00 and still belongs to the 10th; one second earlier falls
    /// to the 9th.
    /// </summary>
    [Theory]
    [InlineData(Noon, 10)]
    [InlineData(Noon - 7 * 3600, 10)]
    [InlineData(Noon - 7 * 3600 - 1, 9)]
    public void PayDayBeginsAtFiveInTheMorning(long unixSeconds, int day) =>
        Assert.Equal(day, PayDay.OfRecordedTime(unixSeconds, Utc));

    /// <summary>
    /// The time is 00:00 UTC on the 11th, which is 08:00 at plus eight and so past 05:00. Counted
    /// in UTC it would still be pay day 10.
    /// </summary>
    [Fact]
    public void PayDayIsCountedInThePlayersZone() =>
        Assert.Equal(11, PayDay.OfRecordedTime(Noon + 12 * 3600, PlusEight));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(long.MaxValue, 0)]
    [InlineData(long.MinValue, 0)]
    public void NeverAndImpossibleTimesCountAsDayZero(long unixSeconds, int day) =>
        Assert.Equal(day, PayDay.OfRecordedTime(unixSeconds, Utc));

    /// <summary>
    /// With nothing taken, the activity flag decides. After that the flag no longer matters: an
    /// award waits if the last one was taken on another pay day and fewer than 7 are taken. A last
    /// time of 0 counts as day zero, so it never matches today.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, true)]
    [InlineData(0, false, 0, false)]
    [InlineData(1, false, Noon - 86400, true)]
    [InlineData(1, false, Noon - 3600, false)]
    [InlineData(2, false, 0, true)]
    [InlineData(7, true, 0, false)]
    [InlineData(8, true, Noon - 86400, false)]
    [InlineData(-1, true, 0, false)]
    public void FirstPaymentAwardWaitsOncePerDayUntilAllDaysAreTaken(int taken, bool active, long lastTaken, bool waits)
    {
        var state = new FirstPaySignInfoNtf { GetFirstPayAwardNum = taken, HaveFirstPayAct = active, LastGetFirstPayAwardTime = (int)lastTaken };
        Assert.Equal(waits, state.HasAwardToTake(NoonMs, 7, Utc));
    }

    /// <summary>
    /// At least 86400 whole seconds must remain, so 86399 is refused. The clock runs 999 ms past
    /// noon and the first row still passes, so the part of a second is not counted against the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(Noon + 86400, 0, true)]
    [InlineData(Noon + 86399, 0, false)]
    [InlineData(Noon + 10 * 86400, Noon - 86400, true)]
    [InlineData(Noon + 10 * 86400, Noon - 3600, false)]
    [InlineData(Noon - 1, 0, false)]
    public void MonthCardSignsOncePerDayWhileADayRemains(long willFinish, long lastSign, bool canSign)
    {
        var card = new SmallMonthCardInfoNtf { WillFinishTime = willFinish, LastSignTime = lastSign, LatestBuyTime = 99 };
        Assert.Equal(canSign, card.CanSignToday(NoonMs + 999, Utc));
    }

    [Theory]
    [InlineData(BPTypeEnum.FreePass, 1, true)]
    [InlineData(BPTypeEnum.PayJunior, 1, true)]
    [InlineData(BPTypeEnum.PaySenior, 1, true)]
    [InlineData(BPTypeEnum.FreePass, 3, false)]
    [InlineData(BPTypeEnum.PayJunior, 3, true)]
    [InlineData(BPTypeEnum.PaySenior, 3, true)]
    [InlineData(BPTypeEnum.FreePass, 2, false)]
    [InlineData(BPTypeEnum.PaySenior, 2, false)]
    [InlineData((BPTypeEnum)7, 1, false)]
    public void BattlePassAwardWaitsForAReadyLevelOfThePass(BPTypeEnum pass, int state, bool waits)
    {
        // Level 10 stays at state 2, which lights nothing, so level 11 alone decides. State 1
        // lights the three named passes, state 3 just the two paid ones, and the unnamed pass 7
        // gets nothing.
        var info = new BattlePassInfoNtf { BPType = pass, OtherAwardLv = { [10] = 2, [11] = state } };
        Assert.Equal(waits, info.HasLevelAward);
    }

    [Fact]
    public void BattlePassWithoutLevelsHasNoAward() =>
        Assert.False(new BattlePassInfoNtf { BPType = BPTypeEnum.PaySenior }.HasLevelAward);
}
