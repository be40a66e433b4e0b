/*
 * Checks over a client connection what a role's death stops: moving, using items, and a cast
 * already under way. Both tests kill the role by hurting its live Vitals for the full default
 * health, then read the server's frames for the refusal or the cast's end. The first reconnects
 * while dead, has each request refused, revives and sends the same requests again to see them
 * pass. The second holds the cast in its wind-up with a ManualClock, so that the death surely
 * comes before the blow.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>A dead role over the game connection: it neither moves nor uses items, and stays dead over a reconnect until it revives.</summary>
public sealed class DeathRulesServerTests
{
    /// <summary>
    /// One unit from the start along X, so a refused move (X unchanged) and an accepted one (X + 1)
    /// cannot be confused.
    /// </summary>
    private static readonly Vector3 Step = new() { X = SampleWorld.StartPosition.X + 1, Y = 0, Z = SampleWorld.StartPosition.Z };

    [Fact]
    public async Task A_dead_role_is_refused_its_moves_and_item_use_and_reconnects_dead_until_it_revives()
    {
        await using var fixture = GameServerFixture.Start();
        fixture.Storage.Bag.Add(fixture.Role.Pid, 50001, 5);
        using (var first = await fixture.EnterAsync())
        {
            // It dies in the space, as a monster's last hit would leave it.
            fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.Hurt(PlayerVitals.DefaultFullHealth);
            await first.ReadUntilAsync(GameCommand.TaskMD);
        }

        // Connected and verified by hand, because the entry's own frames are what the next asserts
        // read.
        using var client = await fixture.ConnectAsync();
        client.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);
        var user = UserMainDataNotify.Parser.ParseFrom(entry.Single(frame => frame.Cmd == GameCommand.UserMainDataNotify).Payload).Prop.Prop;
        Assert.Equal(0, user.Single(prop => prop.Index == AttributeIndex.CurHp).Int64Value);
        // State holds flags, so the dead one is masked out and compared alone; other flags may be
        // set beside it.
        Assert.Equal(WorldUnit.DeadState, user.Single(prop => prop.Index == AttributeIndex.State).Uint32Value & WorldUnit.DeadState);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        // The death is told again once the client reports itself ready, in an RpcMsg whose inner
        // id must be matched.
        var told = await client.ReadUntilAsync(GameCommand.RpcMsg, frame => RpcMsg.Parser.ParseFrom(frame.Payload).MsgID == GameCommand.ChangeDeadState);
        Assert.True(ChangeDeadState.Parser.ParseFrom(RpcMsg.Parser.ParseFrom(told[^1].Payload).MsgData).State);

        client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { IsStart = true, Pos = Step, Rot = 90 });
        // A refused move is answered with the position the server keeps, here still the start.
        var put = ServerSetPosNTF.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.ServerSetPosNtf))[^1].Payload);
        Assert.Equal((SampleWorld.StartPosition.X, SampleWorld.StartPosition.Z), (put.Pos.X, put.Pos.Z));

        client.SendRpc(GameCommand.ItemUseReq, new ItemUseReq { ItemEntityID = 50001, ItemSpaceId = RoleBag.BagSpace, Count = 2 });
        var used = await client.ReadUntilAsync(GameCommand.ItemUseSrv);
        Assert.False(ItemUseSrv.Parser.ParseFrom(used[^1].Payload).IsSuccess);
        // The refused request asked for 2 of the 5, so a stack of 3 here would mean that it was
        // taken all the same.
        Assert.Equal([(50001L, 5L)], fixture.Storage.Bag.Load(fixture.Role.Pid));

        client.SendRpc(GameCommand.RoleReviveReq, new RoleReviveReq { ReviveType = ReviveTypeEnum.ReviveTypeDefault });
        var revived = await client.ReadUntilAsync(GameCommand.RoleReviveRet);
        Assert.Equal(0u, RoleReviveRet.Parser.ParseFrom(revived[^1].Payload).RetValue);
        // The same step that was refused above, so only the revival can account for its passing.
        client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { IsStart = true, Pos = Step, Rot = 90 });
        // An accepted move gets no put-back to wait for; it shows as a property sync. Syncs
        // without a position are passed over, as other attributes travel in the same message.
        var moved = await client.ReadUntilAsync(GameCommand.PropSyncList, frame => PropSyncList.Parser.ParseFrom(frame.Payload).Prop.Prop.Any(prop => prop.Index == AttributeIndex.Position));
        var at = Vector3.Parser.ParseFrom(PropSyncList.Parser.ParseFrom(moved[^1].Payload).Prop.Prop.Single(prop => prop.Index == AttributeIndex.Position).MsgValue);
        Assert.Equal((Step.X, Step.Z), (at.X, at.Z));
        client.SendRpc(GameCommand.ItemUseReq, new ItemUseReq { ItemEntityID = 50001, ItemSpaceId = RoleBag.BagSpace, Count = 2 });
        Assert.True(ItemUseSrv.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.ItemUseSrv))[^1].Payload).IsSuccess);
    }

    [Fact]
    public async Task A_cast_of_a_role_that_dies_before_its_blow_lands_ends_as_its_owners_death_and_hurts_no_one()
    {
        const int Ultimate = 1003;
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        // One unit south of the wolf's spawn, close enough for the blow to matter. It is saved
        // before the role enters, so that the role starts there.
        var place = SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 1);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, place.X, place.Y, place.Z);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        // It faces the wolf, north of it.
        client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { Pos = new Vector3 { X = place.X, Y = place.Y, Z = place.Z }, Rot = 90 });
        client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = Ultimate } });
        // The wolf beside it may be told casting first; the role's own cast is the one waited for.
        await client.ReadUntilAsync(GameCommand.RpcMsg, frame => RpcMsg.Parser.ParseFrom(frame.Payload) is { MsgID: GameCommand.SkillUseRet } rpc
            && SkillUseRet.Parser.ParseFrom(rpc.MsgData).SkillID == Ultimate);

        // It dies while its ultimate winds up, before the blow of its second stage.
        fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.Hurt(PlayerVitals.DefaultFullHealth);
        // Only now does the blow's time come. Advancing before the hurt would let it fall due
        // while the role still lives.
        clock.Advance(TimeSpan.FromSeconds(3));
        // The wolf's own casts end too; the role's is the one looked for.
        static SkillEndRet? EndOf(GameFrame frame) => RpcMsg.Parser.ParseFrom(frame.Payload) is { MsgID: GameCommand.SkillEndRet } rpc ? SkillEndRet.Parser.ParseFrom(rpc.MsgData) : null;
        // EndOf gives null for any message but a skill's end, and null never equals the id, so
        // such frames are read past.
        var told = await client.ReadUntilAsync(GameCommand.RpcMsg, frame => EndOf(frame)?.SkillID == Ultimate);
        // One more world step is let through before the wolf is looked at, so that a blow landing
        // just after the cast's end would still show.
        await fixture.NextStepAsync();

        var end = EndOf(told[^1])!;
        Assert.Equal((Ultimate, SKillEndType.OwnerDead), (end.SkillID, end.EndType));
        var wolf = fixture.Server.World.Resident(SampleWorld.NearWolfId)!;
        // Full health shows that the blow was dropped with the cast, and not merely that the
        // client was told of an end.
        Assert.Equal(wolf.MaxHp, wolf.CurHp);
    }
}
