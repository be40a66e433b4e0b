using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// A player deletes its role through the login service while the role plays, then kills the wolf its running daily
/// task counts: the kill can no longer be kept for a role the database has lost. That player's connection closes; the
/// space goes on stepping for every other player.
/// </summary>
public sealed class DeletedRoleServerTests
{
    [Fact]
    public async Task A_kill_counted_for_a_deleted_role_closes_its_connection_and_the_space_steps_on()
    {
        using var content = new SkillContent();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path }, clock: clock);
        var place = SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 1);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, place.X, place.Y, place.Z);
        using var player = await fixture.EnterAsync();
        player.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        player.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = (int)SampleTasks.RingFirst });
        await player.ReadUntilAsync(GameCommand.AcceptTaskAck);
        using var other = await fixture.EnterAsNewRoleAsync("Other");
        other.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        await other.ReadUntilAsync(GameCommand.SpaceLoadEndNtf);

        Assert.True(fixture.Storage.Roles.Delete(fixture.Role.Pid, fixture.Role.AccountId));
        var wolf = fixture.Server.World.Resident(SampleWorld.NearWolfId)!;
        for (ulong runtime = SkillCasts.FirstClientId; !wolf.IsDead; runtime++)
        {
            Assert.True(runtime < SkillCasts.FirstClientId + 10, $"the wolf still has {wolf.CurHp} health");
            player.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1001, RuntimeID = runtime } });
            if (!await StageAnsweredAsync(player))
            {
                // The killing stage may close the connection before its answer goes out.
                Assert.True(wolf.IsDead, "the connection closed before the wolf fell");
                break;
            }

            clock.Advance(TimeSpan.FromMilliseconds(300));
        }

        long killedAt = fixture.Server.World.Steps;
        var stepping = Task.Run(async () =>
        {
            while (fixture.Server.World.Steps < killedAt + 5)
            {
                await Task.Delay(5);
            }
        });
        bool steppedOn = await Task.WhenAny(stepping, Task.Delay(TimeSpan.FromSeconds(5))) == stepping;

        Assert.True(steppedOn, $"the space stopped at step {fixture.Server.World.Steps}, {killedAt} when the wolf fell");
        // The deleted role's connection ends; a connection left open would time this read out.
        await ReadToEndAsync(player);
        other.SendFrame(GameCommand.HeartBeat, [1]);
        Assert.NotEmpty(await other.ReadUntilAsync(GameCommand.HeartBeat));
    }

    [Fact]
    public async Task A_request_kept_for_a_deleted_role_closes_its_connection_and_the_server_still_stops_cleanly()
    {
        var fixture = GameServerFixture.Start();
        using var player = await fixture.EnterAsync();
        Assert.True(fixture.Storage.Roles.Delete(fixture.Role.Pid, fixture.Role.AccountId));

        player.SendRpc(GameCommand.GuideSignSetReq, new GuideSignSetReq { Index = 1 });
        await ReadToEndAsync(player);

        var stop = await Record.ExceptionAsync(() => fixture.DisposeAsync().AsTask());
        Assert.Null(stop);
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("closing", StringComparison.Ordinal) && line.Contains("SqliteException", StringComparison.Ordinal));
    }

    // True once the cast's stage is answered; false when the connection ends first.
    private static async Task<bool> StageAnsweredAsync(GameTestClient client)
    {
        while (await client.ReadAsync() is { } frame)
        {
            if (frame.Cmd == GameCommand.RpcMsg && RpcMsg.Parser.ParseFrom(frame.Payload).MsgID == GameCommand.RunStageRet)
            {
                return true;
            }
        }

        return false;
    }

    private static async Task ReadToEndAsync(GameTestClient client)
    {
        while (await client.ReadAsync() is not null)
        {
        }
    }
}
