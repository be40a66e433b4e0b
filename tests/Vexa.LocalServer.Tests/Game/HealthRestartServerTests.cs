/*
 * Checks that a role's health reaches storage and comes back from it, whether the role left, was
 * bitten while playing, or died and was revived. The first test hurts the role directly, restarts
 * the server and reads the health from the new entry. The other two place the role beside a wolf's
 * spawn before it enters and look into storage while the connection is still open.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>A role's health over a server started again: it comes back as hurt, or as dead, as it left, as over a reconnect, even from a server that was killed.</summary>
public sealed class HealthRestartServerTests
{
    /// <summary>
    /// The rows cover a hurt, a dead and an unhurt role. Lost and expected health add up to the
    /// full health in each.
    /// </summary>
    [Theory]
    [InlineData(150, PlayerVitals.DefaultFullHealth - 150)]
    [InlineData(PlayerVitals.DefaultFullHealth, 0)]
    [InlineData(0, PlayerVitals.DefaultFullHealth)]
    public async Task A_role_comes_back_after_a_restart_with_the_health_it_left_with(long lost, long expected)
    {
        await using var fixture = GameServerFixture.Start();
        using (var first = await fixture.EnterAsync())
        {
            fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.Hurt(lost);
            // Reading up to TaskMD lets the entry finish before the connection is closed.
            await first.ReadUntilAsync(GameCommand.TaskMD);
        }

        // The health is kept only once the server notices the closed connection, so a restart
        // right away could come before it.
        await WaitUntilLeftAsync(fixture);
        await fixture.RestartAsync();
        using var again = await fixture.ConnectAsync();
        again.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        var entry = await again.ReadUntilAsync(GameCommand.TaskMD);
        var user = UserMainDataNotify.Parser.ParseFrom(entry.Single(frame => frame.Cmd == GameCommand.UserMainDataNotify).Payload).Prop.Prop;

        Assert.Equal(expected, user.Single(prop => prop.Index == AttributeIndex.CurHp).Int64Value);
        // State is a set of flags, so the dead bit is masked out. It must be set exactly when the
        // expected health is 0.
        Assert.Equal(expected == 0, (user.Single(prop => prop.Index == AttributeIndex.State).Uint32Value & WorldUnit.DeadState) != 0);
    }

    [Fact]
    public async Task A_role_bitten_while_it_plays_has_that_health_kept_before_its_connection_ends()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder });
        var place = SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 2);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, place.X, place.Y, place.Z);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        // Syncs of other entities arrive too, so the read waits for one that carries the role's
        // own health.
        var bitten = await client.ReadUntilAsync(GameCommand.PropSyncList, frame => PropSyncList.Parser.ParseFrom(frame.Payload) is { } sync &&
            sync.EntityID == fixture.Role.Pid && sync.Prop.Prop.Any(prop => prop.Index == AttributeIndex.CurHp));
        long health = PropSyncList.Parser.ParseFrom(bitten[^1].Payload).Prop.Prop.Single(prop => prop.Index == AttributeIndex.CurHp).Int64Value;

        // A server killed now, its connection never seen to end, still gives the role back bitten.
        for (int tries = 0; tries < 200 && fixture.Storage.Health.Load(fixture.Role.Pid) is null; tries++)
        {
            await Task.Delay(10);
        }

        // The connection is still open, so the stored health cannot come from the role leaving.
        Assert.True(client.IsOpen);
        var kept = fixture.Storage.Health.Load(fixture.Role.Pid);
        Assert.NotNull(kept);
        // Further bites may land between the sync and the save, so the stored health may be lower
        // than the one read, but not higher.
        Assert.InRange(kept.Value, 0, health);
    }

    [Fact]
    public async Task A_death_and_its_revive_are_kept_at_once_so_a_server_killed_before_its_next_save_undoes_neither()
    {
        // With an hour between saves, no periodic save can fall within the test, so what is stored
        // must have been written by the death or the revive itself.
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, saveInterval: TimeSpan.FromHours(1));
        var place = SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 2);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, place.X, place.Y, place.Z);
        // With 1 health left, the first bite that hurts kills.
        fixture.Storage.Health.Save(fixture.Role.Pid, 1);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        await client.ReadUntilAsync(GameCommand.RpcMsg, frame => RpcMsg.Parser.ParseFrom(frame.Payload).MsgID == GameCommand.ChangeDeadState);

        Assert.True(client.IsOpen);
        Assert.Equal(0, fixture.Storage.Health.Load(fixture.Role.Pid));

        // The way back is kept at once as well, so the role does not come back dead after its revive.
        client.SendRpc(GameCommand.RoleReviveReq, new RoleReviveReq { ReviveType = ReviveTypeEnum.ReviveTypeDefault });
        await client.ReadUntilAsync(GameCommand.RoleReviveRet);
        // Read straight after the answer without polling, so the health must be stored before
        // RoleReviveRet goes out.
        Assert.Equal(fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.FullHealth, fixture.Storage.Health.Load(fixture.Role.Pid));
    }

    // The server keeps what a role leaves with once it sees the connection close.
    private static async Task WaitUntilLeftAsync(GameServerFixture fixture)
    {
        // Null means no health was ever stored, so this works only for a role's first save. It
        // gives up after 200 tries of 10 ms, about two seconds, and leaves the failure to the
        // caller's assertions.
        for (int tries = 0; tries < 200 && fixture.Storage.Health.Load(fixture.Role.Pid) is null; tries++)
        {
            await Task.Delay(10);
        }
    }
}
