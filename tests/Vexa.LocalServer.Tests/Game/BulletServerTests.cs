using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// Bullets over the game connection: the test content's 1004 makes a bullet that flies to the wolf as an entity of the
/// space. A bullet lives no longer than the role that cast it stays in the space.
/// </summary>
public sealed class BulletServerTests
{
    private const int Bolt = 1004;

    [Theory]
    [InlineData("closes its connection")]
    [InlineData("verifies as another role")]
    public async Task A_bullet_in_flight_when_its_caster_leaves_is_taken_out_of_the_space(string leaving)
    {
        using var content = new SkillContent();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path }, clock: clock);
        var place = SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 2);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, place.X, place.Y, place.Z);
        var caster = await fixture.EnterAsync();
        caster.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        caster.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = Bolt, RuntimeID = SkillCasts.FirstClientId } });
        var created = await caster.ReadUntilAsync(GameCommand.RpcMsg, frame => RpcMsg.Parser.ParseFrom(frame.Payload).MsgID == GameCommand.BulletCreateRet);
        ulong bullet = BulletCreateRet.Parser.ParseFrom(RpcMsg.Parser.ParseFrom(created[^1].Payload).MsgData).OwnerEntityID;

        GameTestClient watcher;
        if (leaving == "closes its connection")
        {
            caster.Dispose();
            // The role comes back on a connection of its own, which takes it over should the first still be open.
            watcher = await fixture.EnterAsync();
        }
        else
        {
            var other = fixture.Storage.Roles.Create(fixture.Role.AccountId, 1, "Other", 1, 101, "", "")!;
            caster.SendVerify(other.Pid, fixture.Storage.Tokens.IssueGameToken(other.AccountId, other.Pid, TimeSpan.FromMinutes(10)));
            await caster.ReadUntilAsync(GameCommand.EnterSpaceNtf);
            watcher = caster;
        }

        // Long past the bullet's flight of a fifth of a second.
        clock.Advance(TimeSpan.FromSeconds(2));
        await fixture.NextStepAsync();
        await fixture.NextStepAsync();
        watcher.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        var entry = await watcher.ReadUntilAsync(GameCommand.AoiMsg, frame => AOIMsg.Parser.ParseFrom(frame.Payload).IsEnd);
        watcher.Dispose();

        Assert.NotEqual(0UL, bullet);
        Assert.DoesNotContain(AOIMsg.Parser.ParseFrom(entry[^1].Payload).EnterAOIs, unit => unit.Prop.EntityID == bullet);
    }
}
