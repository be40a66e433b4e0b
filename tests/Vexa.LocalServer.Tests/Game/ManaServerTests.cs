/*
 * Casts skills as a connected client and checks the role's mana from three sides: the property
 * syncs the client is sent, the server's own role state and the storage. Each test starts its own
 * server on a ManualClock, so the mana that comes back depends on how far the test advances that
 * clock. SentManaAsync reads on to the next sync that carries the role's mana, so its calls have
 * to follow the casts in order.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// A warrior's mana (100) over the game connection with the sample's skills: its ultimate 1003 costs 100, its sweep 1002
/// costs 40 and its attack 1001 nothing; mana comes back at the server's pace, on a clock the test moves.
/// </summary>
public sealed class ManaServerTests
{
    private const int Attack = 1001;
    private const int Sweep = 1002;
    private const int Ultimate = 1003;

    [Fact]
    public async Task A_cast_spends_its_mana_one_the_role_cannot_pay_is_refused_and_mana_comes_back_over_time()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        var mana = fixture.Server.Roles.Of(fixture.Role.Pid).Mana;

        Assert.Equal(SKillEndType.Default, await client.CastAsync(Ultimate, 200001));
        Assert.Equal(0, await SentManaAsync(client, fixture.Role.Pid));

        Assert.Equal(SKillEndType.MpNotEnough, await client.CastAsync(Sweep, 200002));
        // The attack costs nothing, so it is accepted at 0 mana right after the sweep was refused
        // for want of 40.
        Assert.Equal(SKillEndType.Default, await client.CastAsync(Attack, 200003));
        Assert.Equal(0, mana.CurMp);

        // Fourteen seconds at three a second bring back what a sweep costs.
        await fixture.NextStepAsync();
        clock.Advance(TimeSpan.FromSeconds(14));
        // 14 s at 3 a second make 42, and the sweep below takes 40 of it, which leaves the 2 of
        // the last check.
        Assert.Equal(42, await SentManaAsync(client, fixture.Role.Pid));
        Assert.Equal(SKillEndType.Default, await client.CastAsync(Sweep, 200004));
        Assert.Equal(2, await SentManaAsync(client, fixture.Role.Pid));
    }

    [Fact]
    public async Task A_role_comes_back_after_a_restart_with_the_mana_it_left_with_and_a_revive_fills_it()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        using (var first = await fixture.EnterAsync())
        {
            Assert.Equal(SKillEndType.Default, await first.CastAsync(Sweep, 200001));
        }

        // Waits until the storage holds a mana for the role, for at most 200 tries of 10 ms.
        // Running out of tries fails nothing here; a value that was not kept would show in the 60
        // checked below.
        for (int tries = 0; tries < 200 && fixture.Storage.Mana.Load(fixture.Role.Pid) is null; tries++)
        {
            await Task.Delay(10);
        }

        await fixture.RestartAsync();
        using var client = await fixture.ConnectAsync();
        client.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        var entry = await client.ReadUntilAsync(GameCommand.EnterSpaceNtf);
        var user = UserMainDataNotify.Parser.ParseFrom(entry.Single(frame => frame.Cmd == GameCommand.UserMainDataNotify).Payload).Prop.Prop;
        // Full mana is 100 and the sweep took 40. The test has not advanced the clock, so no mana
        // that came back blurs the 60.
        Assert.Equal((100, 60), (user.Single(prop => prop.Index == AttributeIndex.TruthMP).Int32Value, user.Single(prop => prop.Index == AttributeIndex.CurMp).Int32Value));

        // The role is brought down by its whole health first, because the revive of a living
        // player is refused.
        fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.Hurt(PlayerVitals.DefaultFullHealth);
        client.SendRpc(GameCommand.RoleReviveReq, new RoleReviveReq { ReviveType = ReviveTypeEnum.ReviveTypeDefault });
        Assert.Equal(100, await SentManaAsync(client, fixture.Role.Pid));
    }

    [Fact]
    public async Task The_mana_a_cast_spends_is_kept_at_once_so_a_server_killed_before_its_next_save_gives_none_back()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        // With an hour between saves, no periodic save falls inside the test and the stored 60 has
        // to come from the cast itself.
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock, saveInterval: TimeSpan.FromHours(1));
        using var client = await fixture.EnterAsync();

        Assert.Equal(SKillEndType.Default, await client.CastAsync(Sweep, 200001));

        // The client is still connected, so its leaving cannot have caused the save either.
        Assert.True(client.IsOpen);
        Assert.Equal(60, fixture.Storage.Mana.Load(fixture.Role.Pid));
    }

    // A use under the runtime id: accepted (told as the default end here) or ended at once.

    // The role's mana as the next sync of it tells its client.
    private static async Task<int> SentManaAsync(GameTestClient client, ulong pid)
    {
        // Syncs of other entities, and those of the role that carry no mana, are read past.
        var synced = await client.ReadUntilAsync(GameCommand.PropSyncList, frame =>
            PropSyncList.Parser.ParseFrom(frame.Payload) is { } sync && sync.EntityID == pid && sync.Prop.Prop.Any(prop => prop.Index == AttributeIndex.CurMp));
        // The frame that met the condition is the last of those read.
        return PropSyncList.Parser.ParseFrom(synced[^1].Payload).Prop.Prop.Single(prop => prop.Index == AttributeIndex.CurMp).Int32Value;
    }
}
