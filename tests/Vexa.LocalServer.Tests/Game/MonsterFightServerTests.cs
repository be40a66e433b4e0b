/*
 * Runs the server on the repository's content in real time and judges the fight by the frames one
 * client is sent. A wolf's cast arrives as RpcMsg frames with the wolf as their source, and its
 * hit as a PropSyncList with the player's health. Two tests call EnterByTheWolf before EnterAsync,
 * since the role enters at the place the storage keeps for it; the third leaves that place alone
 * and enters at the start. OwnState picks the player's health and state out of a sync.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The near wolf of the sample content against a player who enters beside it or at the start, over the game connection.</summary>
public sealed class MonsterFightServerTests
{
    [Fact]
    public async Task A_player_entering_by_the_wolf_is_told_its_cast_as_the_wolfs_own_messages_and_loses_health_to_its_hit()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder });
        EnterByTheWolf(fixture);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        // Reading stops at the first sync of the player's own health, which is the hit. The frames
        // read on the way are kept, and the wolf's cast is looked for among them.
        var frames = await client.ReadUntilAsync(GameCommand.PropSyncList, frame => PropSyncList.Parser.ParseFrom(frame.Payload) is { } sync &&
            sync.EntityID == fixture.Role.Pid && sync.Prop.Prop.Any(prop => prop.Index == AttributeIndex.CurHp));

        // An RpcMsg wraps another message: its source and MsgID tell whose and which it is, and
        // MsgData is parsed a second time as that type.
        var wolfs = frames.Where(frame => frame.Cmd == GameCommand.RpcMsg).Select(frame => RpcMsg.Parser.ParseFrom(frame.Payload))
            .Where(rpc => rpc.SrcEntityID == SampleWorld.NearWolfId).ToList();
        var use = SkillUseRet.Parser.ParseFrom(wolfs.First(rpc => rpc.MsgID == GameCommand.SkillUseRet).MsgData);
        Assert.Equal((SampleWorld.NearWolfId, 3000101), (use.OwnerEntityID, use.SkillID));
        var stage = RunStageRet.Parser.ParseFrom(wolfs.First(rpc => rpc.MsgID == GameCommand.RunStageRet).MsgData);
        // The shared runtime id ties the stage to this very cast.
        Assert.Equal(use.RuntimeID, stage.RuntimeID);
        var health = PropSyncList.Parser.ParseFrom(frames[^1].Payload).Prop.Prop;
        Assert.Equal(PlayerVitals.DefaultFullHealth - MonsterFights.HitDamage, health.Single(prop => prop.Index == AttributeIndex.CurHp).Int64Value);
        // This player has cast nothing, so its state is still 0 when the hit is told.
        Assert.Equal(0u, health.Single(prop => prop.Index == AttributeIndex.State).Uint32Value);

        // A living player is not revived.
        client.SendRpc(GameCommand.RoleReviveReq, new RoleReviveReq { ReviveType = ReviveTypeEnum.ReviveTypeDefault });
        var refused = RoleReviveRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.RoleReviveRet))[^1].Payload);
        Assert.Equal(GameSession.RefusedRevive, refused.RetValue);
    }

    [Fact]
    public async Task A_player_who_casts_stays_in_battle_when_the_wolfs_hit_lowers_its_health()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder });
        EnterByTheWolf(fixture);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1001 } });

        // Waits for a sync with the battle state and no health, so the player is known to be in
        // battle through its own cast before a hit is looked for.
        await client.ReadUntilAsync(GameCommand.PropSyncList, frame => OwnState(fixture, frame) is { CurHp: null, State: BattleStateKeeper.BattleBit });
        // The hit's sync carries the state along with the health, and that state must still be the
        // battle one; a 0 here would take the player out of battle.
        var hit = await client.ReadUntilAsync(GameCommand.PropSyncList, frame => OwnState(fixture, frame) is { CurHp: not null });

        var (health, state) = OwnState(fixture, hit[^1])!.Value;
        Assert.True(health < PlayerVitals.DefaultFullHealth, $"health {health} after the hit");
        Assert.Equal(BattleStateKeeper.BattleBit, state);
    }

    [Fact]
    public async Task A_player_who_stands_at_the_start_is_left_alone_by_every_monster()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder });
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        // The wolf beside the old start turned on a new player within a second and bit every 2.5 s.
        var frames = new List<GameFrame>();
        // Each read returns at the next AoiMsg, so the time is checked again at each one, and the
        // frames in between are all collected for the checks below.
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(4);)
        {
            frames.AddRange(await client.ReadUntilAsync(GameCommand.AoiMsg));
        }

        Assert.DoesNotContain(frames, frame => frame.Cmd == GameCommand.RpcMsg && RpcMsg.Parser.ParseFrom(frame.Payload).MsgID == GameCommand.SkillUseRet);
        Assert.DoesNotContain(frames, frame => frame.Cmd == GameCommand.PropSyncList && OwnState(fixture, frame) is { CurHp: not null });
        // Also catches a monster that had turned on the role but not yet cast or hit within the
        // four seconds.
        Assert.DoesNotContain(fixture.Logs.Lines, line => line.Contains("turns on role", StringComparison.Ordinal));
    }

    // The role's kept place 2 m south of the wolf's spawn, inside its attack range, where it enters.
    private static void EnterByTheWolf(GameServerFixture fixture)
    {
        // South is towards smaller z.
        var place = SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 2);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, place.X, place.Y, place.Z);
    }

    // The player's own health and state of a property sync; none for another entity's or one without its state.
    private static (long? CurHp, uint State)? OwnState(GameServerFixture fixture, GameFrame frame)
    {
        var sync = PropSyncList.Parser.ParseFrom(frame.Payload);
        var props = sync.Prop.Prop;
        // There are three outcomes: null for another entity or a sync without state, a null CurHp
        // when the state came alone, and both values when health changed too. SingleOrDefault
        // throws if a sync names the same property twice.
        return sync.EntityID == fixture.Role.Pid && props.SingleOrDefault(prop => prop.Index == AttributeIndex.State) is { } state
            ? (props.SingleOrDefault(prop => prop.Index == AttributeIndex.CurHp)?.Int64Value, state.Uint32Value)
            : null;
    }
}
