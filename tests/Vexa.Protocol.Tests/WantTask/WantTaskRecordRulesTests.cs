/*
 * Covers the rules computed from a WantTaskMD record: rewards left, whether the task entry shows,
 * and the accepted condition.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.WantTask;

public sealed class WantTaskRecordRulesTests
{
    /// <summary>
    /// In these rows the rewards left are 3 minus RewNum, whether or not the task is accepted. The
    /// entry shows only when it is accepted and that remainder is above 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2, true, 1)]
    [InlineData(true, 0, true, 3)]
    [InlineData(true, 3, false, 0)]
    [InlineData(false, 0, false, 3)]
    [InlineData(false, 2, false, 1)]
    public void TaskEntryNeedsAnAcceptedTaskWithRewardsLeft(bool accepted, int rewards, bool shown, int left)
    {
        var record = new WantTaskMD { IsAcc = accepted, RewNum = rewards };
        Assert.Equal(shown, record.ShowsTaskEntry);
        Assert.Equal(left, record.RewardsLeft);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void AcceptedConditionIsMetWhenTheStateDiffersFromTheFlag(bool accepted, bool flag, bool met) =>
        Assert.Equal(met, WantTaskMD.MeetsAcceptedCondition(new WantTaskMD { IsAcc = accepted }, flag));

    /// <summary>
    /// A null record behaves like IsAcc = false, so only a true flag is met.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void NoRecordCountsAsNotAccepted(bool flag, bool met) =>
        Assert.Equal(met, WantTaskMD.MeetsAcceptedCondition(null, flag));
}
