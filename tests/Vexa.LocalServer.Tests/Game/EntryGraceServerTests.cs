using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;
using Numerics = System.Numerics;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// A role that enters beside the near wolf of the sample content, with the game's own entry grace, over the game
/// connection: the wolf leaves it alone while its client's loading cover may still show, and fights it after.
/// </summary>
public sealed class EntryGraceServerTests
{
    private static readonly Numerics.Vector3 ByTheWolf = SampleWorld.NearWolfSpawn - new Numerics.Vector3(0, 0, 2);
    private static readonly TimeSpan GameGrace = new GameServerOptions().EntryGrace;

    // Without a grace the wolf bites a role that enters beside it within a second of its ready report.
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(3);

    [Fact]
    public async Task A_role_that_comes_back_by_the_wolf_is_left_alone_through_the_grace_and_bitten_once_it_is_over()
    {
        Assert.True(GameGrace > TimeSpan.Zero, "the game runs without an entry grace");
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = StartByTheWolf(clock);
        using (var first = (await EnterReadyAsync(fixture)).Client)
        {
            first.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1001 } });
            await ReadUntilBittenAsync(first, fixture);
        }

        var entry = await EnterReadyAsync(fixture);
        using var back = entry.Client;
        // Under its loading cover the client reports the role standing where it entered.
        back.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { IsStart = false, Pos = entry.EnteredAt });
        var (lost, wolfCast) = await WatchAsync(back, fixture, Watched);
        clock.Advance(GameGrace);
        await ReadUntilBittenAsync(back, fixture);

        Assert.Equal((0, false), (lost, wolfCast));
    }

    [Fact]
    public async Task A_cast_ends_the_grace_at_once()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = StartByTheWolf(clock);
        using var client = (await EnterReadyAsync(fixture)).Client;
        var (lost, wolfCast) = await WatchAsync(client, fixture, TimeSpan.FromSeconds(1));

        client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1001 } });

        await ReadUntilBittenAsync(client, fixture);
        Assert.Equal((0, false), (lost, wolfCast));
    }

    private static GameServerFixture StartByTheWolf(ManualClock clock)
    {
        var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock, entryGrace: GameGrace);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, ByTheWolf.X, ByTheWolf.Y, ByTheWolf.Z);
        return fixture;
    }

    // A client of the fixture's role that has reported ready and read the space's units, with where the role entered.
    private static async Task<(GameTestClient Client, Vector3 EnteredAt)> EnterReadyAsync(GameServerFixture fixture)
    {
        var client = await fixture.ConnectAsync();
        client.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        var entry = EnterSpaceNtf.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.EnterSpaceNtf))[^1].Payload);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        await client.ReadUntilAsync(GameCommand.AoiMsg, frame => AOIMsg.Parser.ParseFrom(frame.Payload).IsEnd);
        return (client, entry.StartPos);
    }

    // The health the role loses while the client reads for that long, and whether the wolf cast at all meanwhile.
    private static async Task<(long Lost, bool WolfCast)> WatchAsync(GameTestClient client, GameServerFixture fixture, TimeSpan watched)
    {
        var vitals = fixture.Server.Roles.Of(fixture.Role.Pid).Vitals;
        long before = vitals.CurHp;
        var frames = new List<GameFrame>();
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < watched;)
        {
            frames.AddRange(await client.ReadUntilAsync(GameCommand.AoiMsg));
        }

        bool wolfCast = frames.Any(frame => frame.Cmd == GameCommand.RpcMsg && RpcMsg.Parser.ParseFrom(frame.Payload) is
            { MsgID: GameCommand.SkillUseRet, SrcEntityID: var source } && source == SampleWorld.NearWolfId);
        return (before - vitals.CurHp, wolfCast);
    }

    // Reads until the server syncs the role's health lowered by a bite.
    private static async Task ReadUntilBittenAsync(GameTestClient client, GameServerFixture fixture)
    {
        long before = fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.CurHp;
        await client.ReadUntilAsync(GameCommand.PropSyncList, frame => PropSyncList.Parser.ParseFrom(frame.Payload) is { } sync &&
            sync.EntityID == fixture.Role.Pid && sync.Prop.Prop.SingleOrDefault(prop => prop.Index == AttributeIndex.CurHp) is { } health &&
            health.Int64Value < before);
    }
}
