/*
 * Tests LobbyGamePlayMD.MeetsStageCondition, which compares the finished stage of a record with a
 * given stage and checks the result against a wanted flag.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.Gameplay;

public sealed class NewbieStageConditionTests
{
    private static LobbyGamePlayMD Done(int stage) => new() { NewbieTarget = new NewbieTargetField { StageDone = stage } };

    /// <summary>
    /// The rows fit met = (done &gt; 3) == flag. With done = 3 the stage is not yet passed, so true
    /// fails and false succeeds; with done = 4 it is the other way round.
    /// </summary>
    [Theory]
    [InlineData(4, true, true)]
    [InlineData(3, true, false)]
    [InlineData(3, false, true)]
    [InlineData(2, false, true)]
    [InlineData(4, false, false)]
    public void StageThreeConditionFollowsTheFinishedStage(int done, bool flag, bool met) =>
        Assert.Equal(met, LobbyGamePlayMD.MeetsStageCondition(Done(done), 3, flag));

    /// <summary>
    /// A null record and a record without a target both act like a finished stage of 0: 0 &gt; 3 is
    /// false, which meets the condition when the flag is false.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NoRecordOrTargetCountsAsNoStageFinished(bool flag, bool met)
    {
        Assert.Equal(met, LobbyGamePlayMD.MeetsStageCondition(null, 3, flag));
        Assert.Equal(met, LobbyGamePlayMD.MeetsStageCondition(new LobbyGamePlayMD(), 3, flag));
    }
}
