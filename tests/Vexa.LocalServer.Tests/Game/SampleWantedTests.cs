/*
 * Steps SampleWanted by hand to follow its point between taken and offered, then checks the report
 * a real client gets on entry. Step returns a notice when the state changes and null otherwise.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

public sealed class SampleWantedTests
{
    [Fact]
    public void The_point_is_taken_and_offered_again_in_turn_with_a_notice_at_each_change()
    {
        var wanted = new SampleWanted();

        // The steps add up to exactly one turn at the second call and two at the fourth; the quiet
        // second in between already counts towards the next change.
        var early = wanted.Step(SampleWanted.TurnSeconds - 1f);
        var taken = wanted.Step(1f);
        var quiet = wanted.Step(1f);
        var offered = wanted.Step(SampleWanted.TurnSeconds - 1f);

        Assert.Null(early);
        Assert.Null(quiet);
        Assert.Equal((SampleWanted.PointKind, SampleWorld.ServerId, SampleWorld.SpaceId, SampleWanted.PointId, SampleWanted.TakenState),
            (taken!.WTaskType, taken.SrvID, taken.SpaceID, taken.PointID, taken.PInfo.CurState));
        Assert.Equal(0, offered!.PInfo.CurState);
    }

    [Fact]
    public async Task A_player_entering_the_world_gets_the_whole_report_with_the_maps_point()
    {
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        var report = WTaskGetAllInfoRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.WTaskGetAllInfoRet))[^1].Payload);

        // The report nests by server, then space, then point, so a wrong key at any level throws
        // here.
        var point = report.AllInfo.AllTarInfo[SampleWorld.ServerId].SrvTarInfo[SampleWorld.SpaceId].OneInfo[SampleWanted.PointId];
        Assert.Equal(0, point.CurState);
    }
}
