using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The sample instance is entered through its gate only, and left only from inside.</summary>
public sealed class InstanceEntryServerTests
{
    private static readonly MapChangeReq Entry = new() { MapID = MapLineHandler.InstanceMapId, Reason = ChangeReason.Instance, SpType = SpaceType.SpaceMirror };

    [Fact]
    public async Task A_role_that_has_not_passed_the_gate_neither_enters_the_instance_nor_is_moved_by_a_leave()
    {
        await using var fixture = GameServerFixture.Start();
        MirrorGateWalk.StandBy(fixture);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        client.SendRpc(GameCommand.MapChangeReq, Entry);
        // A leave from the town would put the role at the town's entry, 30 m from the gate, in no time.
        client.SendRpc(GameCommand.LeaveInstanceReq, new LeaveInstanceReq());
        client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
        var frames = await client.ReadUntilAsync(GameCommand.ServerTimeRet);

        Assert.DoesNotContain(frames, f => f.Cmd is GameCommand.MapChangeRet or GameCommand.EnterSpaceNtf or GameCommand.MapPreloadNotice);
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("has not passed the gate", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_gate_lets_the_role_in_once_and_the_leave_brings_it_back_once()
    {
        await using var fixture = GameServerFixture.Start();
        MirrorGateWalk.StandBy(fixture);
        using var client = await fixture.EnterAsync();
        await MirrorGateWalk.PassAsync(client);

        client.SendRpc(GameCommand.MapChangeReq, Entry);
        var inside = EnterSpaceNtf.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.EnterSpaceNtf))[^1].Payload);
        Assert.Equal(MapLineHandler.InstanceMapId, inside.MapID);

        // The pass is spent: a second entry is not served, and a second leave moves nothing.
        client.SendRpc(GameCommand.MapChangeReq, Entry);
        client.SendRpc(GameCommand.LeaveInstanceReq, new LeaveInstanceReq());
        client.SendRpc(GameCommand.LeaveInstanceReq, new LeaveInstanceReq());
        client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
        var frames = await client.ReadUntilAsync(GameCommand.ServerTimeRet);

        Assert.DoesNotContain(frames, f => f.Cmd == GameCommand.MapChangeRet);
        var entries = frames.Where(f => f.Cmd == GameCommand.EnterSpaceNtf).Select(f => EnterSpaceNtf.Parser.ParseFrom(f.Payload).MapID);
        Assert.Equal([SampleWorld.MapId], entries);
    }
}
