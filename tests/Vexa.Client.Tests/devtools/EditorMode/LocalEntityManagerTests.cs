/*
 * Checks how the local test server keeps its entities: the ids it draws, the positions it holds,
 * and the replies that announce an entity or a change to it. Requests go in through
 * LocalServerBed.Request or straight to the entity manager, and change the entity table at once,
 * while the announcements wait for the next fixed step. Most tests therefore place the player,
 * step once and clear Replies, so that what is left afterwards comes from the action under test.
 * The reply order within a step and the refusal of impossible requests are pinned here too.
 */
using EditorModeTest;
using ProtoMsg;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.DevTools.EditorMode;

[Collection(SharedStateCollection.Name)]
public sealed class LocalEntityManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every case
    /// starts with its own bed and an empty reply list.
    /// </summary>
    private readonly LocalServerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A position travels as a serialized message inside MsgValue, so it has to be parsed. First
    /// takes the earliest entry when a list holds several positions, and throws when it holds none.
    /// </summary>
    private static ProtoMsg.Vector3 PositionIn(PropBaseSyncList list) =>
        ProtoMsg.Vector3.Parser.ParseFrom(list.Prop.First(p => p.Index == LocalServerBed.Index("Position")).MsgValue);

    /// <summary>
    /// Single throws on a missing or doubled entry, so each use also checks that the property
    /// occurs exactly once.
    /// </summary>
    private static SyncBaseInfo Entry(PropBaseSyncList list, string name) => list.Prop.Single(p => p.Index == LocalServerBed.Index(name));

    [Fact]
    public void The_counters_start_above_their_bases_and_the_hundred_thousandth_draw_starts_again_at_base_plus_one()
    {
        var ids = new LocalServerIDManager();

        Assert.Equal((100001UL, 10001UL, 300001UL), (ids.GetUID(), ids.GetEntityID(), ids.GetRuntimeID()));
        // The assertion above took draw 1 and the loop takes draws 2 to 99999, which leaves
        // nextUID at the last number drawn, 100000 + 99999 = 199999. The next call is draw 100000
        // and gives 100001 again.
        for (int draw = 2; draw < 100000; draw++)
        {
            ids.GetUID();
        }
        Assert.Equal(199999UL, ids.nextUID);
        Assert.Equal(100001UL, ids.GetUID());
    }

    [Fact]
    public void A_drawn_entity_id_still_in_the_table_is_skipped()
    {
        var manager = _bed.Server.localEntityManager;
        // An id given by the caller is used as it stands, while 0 asks for a drawn one. With 10002
        // taken here, the first draw gives 10001 and the second passes over 10002 to give 10003.
        manager.CreateEntity(Vexa.Client.World.E_EntityType.Monster, new PropBaseSyncList(), 10002, false);

        var first = manager.CreateEntity(Vexa.Client.World.E_EntityType.Monster, new PropBaseSyncList(), 0, false);
        var second = manager.CreateEntity(Vexa.Client.World.E_EntityType.Monster, new PropBaseSyncList(), 0, false);

        Assert.Equal((10001UL, 10003UL), (first.EntityID, second.EntityID));
        Assert.Equal(3, manager.localEntitys.Count);
    }

    [Fact]
    public void A_step_with_nothing_pending_raises_nothing()
    {
        _bed.MainPlayerAt(1, 0, 1);
        _bed.Step();
        // Placing the player has queued replies of its own. They are sent by the step above and
        // dropped here, so the three steps below start with nothing pending.
        _bed.Replies.Clear();

        _bed.Step(3);

        Assert.Empty(_bed.Replies);
    }

    [Fact]
    public void A_monster_stands_three_units_ahead_of_the_player_and_is_announced_in_the_next_step()
    {
        _bed.MainPlayerAt(4, 1, 6);
        _bed.Step();
        _bed.Replies.Clear();

        LocalServerBed.Request(ClientEventReq.CreateMonster, 30001);
        // The request has already made the monster, but its announcement is held back until a
        // fixed step runs.
        Assert.Empty(_bed.Replies);
        _bed.Step();

        var aoi = (AOIMsg)_bed.Replies.Single().Data!;
        var enter = aoi.EnterAOIs.Single().Prop;
        Assert.Equal(("Monster", 10001UL), (enter.EntityType, enter.EntityID));
        // The three units are added to Z: the player stands at (4, 1, 6) with the Rot of 90 that
        // the bed gives it, and the monster appears at (4, 1, 9).
        Assert.Equal(new ProtoMsg.Vector3 { X = 4, Y = 1, Z = 9 }, PositionIn(enter.Prop));
        Assert.Equal(30001U, Entry(enter.Prop, "Index").Uint32Value);
        Assert.Equal(0U, Entry(enter.Prop, "Faction").Uint32Value);
        Assert.Equal(0, Entry(enter.Prop, "Rot").Int32Value);
        Assert.Equal(500, Entry(enter.Prop, "TruthSpeed").Int32Value);
    }

    [Fact]
    public void The_main_players_position_stays_unknown_until_a_position_is_merged_even_when_the_notice_carries_one()
    {
        // This notice does contain a Position entry, yet creating the player from it leaves Pos
        // null. That is why the bed sends a move after the notice whenever a test needs a known
        // position.
        var notice = _bed.Server.GetUserMainDataNotify(LocalServerBed.PlayerID, 1);

        LocalServerBed.Request(ClientEventReq.CreateMainPlayer, notice);

        Assert.Null(_bed.Server.localEntityManager.MainPlayer!.Pos);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monster_without_a_player_or_its_position_is_refused_with_one_line(bool withPlayer)
    {
        if (withPlayer)
        {
            // The player exists here but has had no position merged, so Pos is null and there is
            // no point to place the monster from. Without this block there is no player at all,
            // and both cases must end in the same refusal.
            LocalServerBed.Request(ClientEventReq.CreateMainPlayer, new UserMainDataNotify { EntityID = LocalServerBed.PlayerID, Prop = new PropBaseSyncList() });
        }

        LocalServerBed.Request(ClientEventReq.CreateMonster, 30001);
        _bed.Step();

        Assert.Empty(_bed.Replies);
        Assert.Single(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains("LocalServer 本地服 拒绝请求: CreateMonster"));
        // A refused request adds nothing to the table, so the player is the one entity that may be
        // found there.
        Assert.Equal(withPlayer ? 1 : 0, _bed.Server.localEntityManager.localEntitys.Count);
    }

    [Fact]
    public void Two_position_updates_of_the_player_in_a_step_travel_together_and_two_moves_only_the_last()
    {
        _bed.MainPlayerAt(0, 0, 0);
        _bed.Step();
        _bed.Replies.Clear();

        // UpdatePosAndRot entries pile up until the step, so Rot 10 and 20 leave in one list. A
        // later MoveMsg2 replaces the pending one, so of 30 and 40 just 40 is sent. The step
        // between the two pairs keeps them in separate replies.
        LocalServerBed.Request(ClientEventReq.UpdatePosAndRot, LocalServerBed.PlayerID, new ProtoMsg.Vector3 { X = 1 }, 10);
        LocalServerBed.Request(ClientEventReq.UpdatePosAndRot, LocalServerBed.PlayerID, new ProtoMsg.Vector3 { X = 2 }, 20);
        _bed.Step();
        LocalServerBed.Request(ClientEventReq.MoveMsg2, new MoveMsg2 { Pos = new ProtoMsg.Vector3 { X = 3 }, Rot = 30 });
        LocalServerBed.Request(ClientEventReq.MoveMsg2, new MoveMsg2 { Pos = new ProtoMsg.Vector3 { X = 4 }, Rot = 40 });
        _bed.Step();

        var syncs = _bed.Replies.Select(reply => (PropSyncList)reply.Data!).ToList();
        Assert.All(_bed.Kinds, kind => Assert.Equal(LocalServerEventRsp.PropSyncList, kind));
        Assert.Equal([10, 20], syncs[0].Prop.Prop.Where(p => p.Index == LocalServerBed.Index("Rot")).Select(p => p.Int32Value));
        Assert.Equal([40], syncs[1].Prop.Prop.Where(p => p.Index == LocalServerBed.Index("Rot")).Select(p => p.Int32Value));
        Assert.Equal((LocalServerBed.PlayerID, "Player"), (syncs[1].EntityID, syncs[1].EntityType));
        // The kept position follows the last move that was merged, not the updates sent before it.
        Assert.Equal(4, _bed.Server.localEntityManager.MainPlayer!.Pos!.X);
    }

    [Fact]
    public void Another_entity_that_moves_goes_out_as_an_update_entry_and_an_unknown_one_is_refused()
    {
        _bed.MainPlayerAt(0, 0, 0);
        var monster = _bed.Server.localEntityManager.CreateMonster(30001)!;
        // This step sends the monster's entry, which is then cleared, so the reply read below can
        // hold nothing but the update.
        _bed.Step();
        _bed.Replies.Clear();

        Assert.True(_bed.Server.localEntityManager.UpdatePosAndRot(monster.EntityID, new ProtoMsg.Vector3 { Z = 7 }, 5));
        Assert.False(_bed.Server.localEntityManager.UpdatePosAndRot(999, new ProtoMsg.Vector3(), 5));
        _bed.Step();

        // Single on Replies also shows that the refused update for entity 999 queued no reply.
        var update = ((AOIMsg)_bed.Replies.Single().Data!).UpdateAOIs.Single().Prop;
        Assert.Equal((monster.EntityID, "Monster"), (update.EntityID, update.EntityType));
        Assert.Equal(7, PositionIn(update.Prop).Z);
        Assert.Equal(7, monster.Pos!.Z);
    }

    [Fact]
    public void One_step_sends_the_property_sync_then_the_entry_then_the_bullet_and_stage_replies()
    {
        // The bullet needs a normal stage, because the RunStageRet expected below comes from that
        // stage being started when the bullet is created.
        _bed.PutBullet(5001, normals: "[" + LocalServerBed.Normal(1, 500) + "]");
        _bed.MainPlayerAt(0, 0, 0);
        _bed.Bullet(5001);

        _bed.Step();

        // The order is part of the contract: first the player's own move, then the bullet's entry,
        // then the replies of its runtime. A client can so know the entity before it is told what
        // the entity does.
        Assert.Equal(
            [LocalServerEventRsp.PropSyncList, LocalServerEventRsp.AOIMsg, LocalServerEventRsp.BulletCreateRet, LocalServerEventRsp.UpdateCusBlackBoard, LocalServerEventRsp.RunStageRet],
            _bed.Kinds);
        var enter = ((AOIMsg)_bed.Replies[1].Data!).EnterAOIs.Single().Prop;
        Assert.Equal("BulletEntity", enter.EntityType);
        // The 800 is the MoveSpeed that PutBullet writes into each bullet document.
        Assert.Equal(800, Entry(enter.Prop, "TruthSpeed").Int32Value);
        Assert.Equal(LocalServerBed.PlayerID, Entry(enter.Prop, "SummonHostID").Uint64Value);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, 0)]
    public void A_target_without_path_points_fires_the_at_target_trigger_within_the_call(int points, int pathIndex)
    {
        _bed.PutBullet(5002, others: "[" + LocalServerBed.AtTarget(21, 300, 2) + "]");
        _bed.MainPlayerAt(0, 0, 0);
        var (entity, runtime) = _bed.Bullet(5002);
        var target = new Vector3(5, 0, 5);
        var path = Enumerable.Repeat(target, points).ToArray();

        // No step runs after this request, so whatever is asserted below must have happened inside
        // the call.
        LocalServerBed.Request(ClientEventReq.SetBulletTargetPos, entity.EntityID, runtime.RuntimeID, target, 45, path);

        Assert.Equal(pathIndex, entity.GetSyncBaseInfo(LocalServerBed.Index("CurrPathIndex"))!.Int32Value);
        Assert.Equal(points, ArrayVector3.Parser.ParseFrom(entity.GetSyncBaseInfo(LocalServerBed.Index("PathPoses"))!.MsgValue).ArrayVector3_.Count);
        Assert.Equal(target, runtime.TargetPos);
        // The document has no stage but the trigger, so the count of running stages tells whether
        // it fired.
        Assert.Equal(points == 0 ? 1 : 0, runtime.stageRuntimes.Count);
    }

    [Fact]
    public void A_target_for_a_gone_entity_logs_and_answers_false()
    {
        Assert.False(_bed.Server.SetBulletTargetPos(4242, 1, Vector3.One, 0, null));

        Assert.Contains(" 子弹 SetBulletTargetPos 时 子弹实体[4242] 已经销毁", _bed.Log.TextsAt(LogLevel.Error).Single());
    }

    [Fact]
    public void A_position_that_does_not_parse_clears_the_kept_position()
    {
        var player = _bed.MainPlayerAt(1, 2, 3);

        // Two 0xFF bytes are a varint cut off before its end, which protobuf refuses to parse. The
        // player stood at (1, 2, 3), and the failed parse must leave null instead of that old
        // value.
        player.UpdateSyncBaseInfo(new SyncBaseInfo { Index = LocalServerBed.Index("Position"), MsgValue = Google.Protobuf.ByteString.CopyFrom(0xFF, 0xFF) });

        Assert.Null(player.Pos);
    }
}
