using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;
using Xunit.Abstractions;
using Numerics = System.Numerics;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// The Elder's cutscene holds a role that never reports its end, over the game connection, with the near wolf of the
/// sample content: the hold keeps over reconnects, plays once and ends at its bound, and a held role strikes no one.
/// </summary>
public sealed class ElderHoldServerTests(ITestOutputHelper output)
{
    // Where the role enters, 5 m south of the Elder's place, and the step that brings it within his reach.
    private static readonly Numerics.Vector3 SouthOfTheElder = ElderScene.Place - new Numerics.Vector3(0, 0, 5);
    private static readonly Numerics.Vector3 ByTheElder = ElderScene.Place - new Numerics.Vector3(0, 0, 3);

    // Two metres south of the wolf's spawn, inside its attack range; the walk there, each leg within what the server
    // lets a walker cover after two seconds.
    private static readonly Numerics.Vector3 ByTheWolf = SampleWorld.NearWolfSpawn - new Numerics.Vector3(0, 0, 2);
    private static readonly Numerics.Vector3[] ToTheWolf = [new(4.5f, 0, -10), new(5, 0, -21), ByTheWolf];
    private static readonly Numerics.Vector3[] ToTheElder = [new(5, 0, -21), new(4.5f, 0, -10), ByTheElder];
    private static readonly TimeSpan Leg = TimeSpan.FromSeconds(2);

    // Alone by the wolf a player is bitten within a second or two of its turning on it.
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(5);

    [Fact]
    public async Task The_hold_keeps_over_a_reconnect_plays_once_and_ends_at_its_bound_whatever_the_sessions()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, SouthOfTheElder.X, SouthOfTheElder.Y, SouthOfTheElder.Z);
        DateTimeOffset playedAt;
        using (var first = await EnterReadyAsync(fixture))
        {
            Assert.True(await WalkAsync(first, fixture, clock, [ByTheElder]), "the scene did not play by the Elder");
            playedAt = clock.GetUtcNow();
        }

        // Another session inside the scene's bound: the role is still held, and no wolf strikes it.
        long heldLoss;
        using (var second = await EnterReadyAsync(fixture))
        {
            await WalkAsync(second, fixture, clock, ToTheWolf);
            heldLoss = await HealthLostAsync(second, fixture, Watched);
        }

        // A third walks up to the Elder again: the scene does not play again, and its bound is the first one's.
        using var third = await EnterReadyAsync(fixture);
        bool playedAgain = await WalkAsync(third, fixture, clock, ToTheElder);
        await WalkAsync(third, fixture, clock, ToTheWolf);
        clock.Advance(playedAt + TimeSpan.FromMilliseconds(ElderScene.LongestHoldMs) - clock.GetUtcNow());
        long freeLoss = await HealthLostAsync(third, fixture, Watched);
        output.WriteLine($"health lost by the wolf over {Watched.TotalSeconds} s: {heldLoss} while held after a reconnect, {freeLoss} once the bound passed");

        Assert.Equal(0, heldLoss);
        Assert.False(playedAgain, "the scene played again in a later session");
        Assert.True(freeLoss > 0, "the wolf struck no one after the scene's bound");
    }

    [Fact]
    public async Task A_held_role_strikes_no_monster_and_strikes_again_once_the_scene_ends()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, SouthOfTheElder.X, SouthOfTheElder.Y, SouthOfTheElder.Z);
        using (var playing = await EnterReadyAsync(fixture))
        {
            Assert.True(await WalkAsync(playing, fixture, clock, [ByTheElder]));
        }

        // A later connection plays no scene: it walks, and the role is held all the same.
        using var client = await EnterReadyAsync(fixture);
        await WalkAsync(client, fixture, clock, ToTheWolf);
        var wolf = fixture.Server.World.Resident(SampleWorld.NearWolfId)!;

        await SlashAsync(client, fixture, clock);
        long heldDamage = wolf.MaxHp - wolf.CurHp;

        client.SendRpc(GameCommand.CurEffOverReq, new CurEffOverReq { EffectID = ElderScene.EffectId });
        await SlashAsync(client, fixture, clock);

        Assert.Equal(0, heldDamage);
        Assert.True(wolf.CurHp < wolf.MaxHp, "the slash after the scene's end did not reach the wolf either");
    }

    [Fact]
    public async Task The_connection_playing_the_scene_is_put_back_at_each_move_until_it_reports_the_scenes_end()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, SouthOfTheElder.X, SouthOfTheElder.Y, SouthOfTheElder.Z);
        using var client = await EnterReadyAsync(fixture);
        Assert.True(await WalkAsync(client, fixture, clock, [ByTheElder]), "the scene did not play by the Elder");

        clock.Advance(Leg);
        var step = ToTheWolf[0];
        client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { IsStart = true, Pos = new Vector3 { X = step.X, Y = step.Y, Z = step.Z } });
        var putBack = ServerSetPosNTF.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.ServerSetPosNtf))[^1].Payload);
        Assert.Equal((ByTheElder.X, ByTheElder.Z), (putBack.Pos.X, putBack.Pos.Z));

        // Once the scene has ended the same step goes: the walk reads until the server has the role there.
        client.SendRpc(GameCommand.CurEffOverReq, new CurEffOverReq { EffectID = ElderScene.EffectId });
        Assert.False(await WalkAsync(client, fixture, clock, [step]), "the scene played again");
    }

    private static async Task<GameTestClient> EnterReadyAsync(GameServerFixture fixture)
    {
        var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        await client.ReadUntilAsync(GameCommand.AoiMsg, frame => AOIMsg.Parser.ParseFrom(frame.Payload).IsEnd);
        return client;
    }

    // Walks the legs, two seconds of the role's clock before each, and reads until the server has the role at the
    // last; whether the Elder's scene played on the way.
    private static async Task<bool> WalkAsync(GameTestClient client, GameServerFixture fixture, ManualClock clock, Numerics.Vector3[] legs)
    {
        bool played = false;
        foreach (var leg in legs)
        {
            clock.Advance(Leg);
            client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { IsStart = true, Pos = new Vector3 { X = leg.X, Y = leg.Y, Z = leg.Z }, Rot = 0 });
            var frames = await client.ReadUntilAsync(GameCommand.PropSyncList, frame => OwnPosition(fixture, frame) is { } at && at.X == leg.X && at.Z == leg.Z);
            // The world step may sync the new position before the move's own notices go out; a request read after the
            // move is answered after them.
            client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
            frames.AddRange(await client.ReadUntilAsync(GameCommand.ServerTimeRet));
            played |= frames.Any(frame => frame.Cmd == GameCommand.UserCurEffNotify && UserCurEffNotify.Parser.ParseFrom(frame.Payload).EffectID == ElderScene.EffectId);
        }

        return played;
    }

    // The health the role loses while the client reads for that long.
    private static async Task<long> HealthLostAsync(GameTestClient client, GameServerFixture fixture, TimeSpan watched)
    {
        var vitals = fixture.Server.Roles.Of(fixture.Role.Pid).Vitals;
        long before = vitals.CurHp;
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < watched;)
        {
            await client.ReadUntilAsync(GameCommand.AoiMsg);
        }

        return before - vitals.CurHp;
    }

    // Casts the slash, lets its stage play on the role's clock and waits for the step that plays it.
    private static async Task SlashAsync(GameTestClient client, GameServerFixture fixture, ManualClock clock)
    {
        client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1001 } });
        client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
        await client.ReadUntilAsync(GameCommand.ServerTimeRet);
        clock.Advance(TimeSpan.FromSeconds(1));
        await fixture.NextStepAsync();
        await fixture.NextStepAsync();
    }

    private static Vector3? OwnPosition(GameServerFixture fixture, GameFrame frame)
    {
        var sync = PropSyncList.Parser.ParseFrom(frame.Payload);
        return sync.EntityID == fixture.Role.Pid && sync.Prop?.Prop.SingleOrDefault(prop => prop.Index == AttributeIndex.Position) is { } position
            ? Vector3.Parser.ParseFrom(position.MsgValue)
            : null;
    }
}
