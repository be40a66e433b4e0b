/*
 * Feeds area-of-interest messages and main-player property lists straight into the world manager
 * and checks the entities, attribute values, events and warnings that come out. ManagerBed
 * supplies the world, builds the property lists and collects events and warnings. Where the order
 * of steps matters, a FactoryOverride puts in a recording controller that writes to the shared log
 * list. Main-player lists take a second path: they are held until the main player exists and then
 * replayed on request.
 */
using System.Numerics;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Area-of-interest messages and the main player's property lists turned into entities and attribute updates.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class AoiSyncTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    /// <summary>
    /// Filled by the recording controllers with their create, attribute and release steps, in the
    /// order they happen.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    /// <summary>
    /// The lists are filled in the reverse of the expected order, so the result can only come from
    /// the handler's own sequence: enter, update, leave. If leaves ran first, unit 7 would be
    /// missing for its leave and would remain standing afterwards.
    /// </summary>
    [Fact]
    public void One_message_enters_then_updates_then_leaves_whatever_the_order_of_its_lists_on_the_wire()
    {
        // Replaces the monster controller until the test ends; disposing it puts the factory back
        // for the tests that follow in the same process.
        using var _ = new FactoryOverride(() => new RecordingCtrl(_log), E_EntityType.Monster);
        var message = new AOIMsg();
        message.LeaveAOIs.Add(new LeaveAOI { EntityID = 7 });
        message.UpdateAOIs.Add(new UpdateAOI { Prop = ManagerBed.Entity(7, "Monster", ("Name", "after")) });
        message.EnterAOIs.Add(new EnterAOI { Prop = ManagerBed.Entity(7, "Monster", ("Name", "before")) });

        World.OnAOIMsg(new MessageHandleData { data = message });

        Assert.Equal(["create 7", "Name before", "Name after", "release 7"], _log);
        Assert.Equal(["AOIEnter:7", "AOILeave:7"], _bed.Events.Where(e => e.StartsWith("AOI", StringComparison.Ordinal)));
        Assert.Null(World.GetEntityCtr(7));
    }

    /// <summary>
    /// Id 42 never had a controller, yet listeners still hear its leave, and only after the enter
    /// of 7 although the leave was added first.
    /// </summary>
    [Fact]
    public void A_leave_for_an_id_without_a_controller_still_sends_the_destroy_after_the_rest_of_its_message()
    {
        using var _ = new FactoryOverride(() => new RecordingCtrl(_log), E_EntityType.Monster);
        var message = new AOIMsg();
        message.LeaveAOIs.Add(new LeaveAOI { EntityID = 42 });
        message.EnterAOIs.Add(new EnterAOI { Prop = ManagerBed.Entity(7, "Monster") });

        World.OnAOIMsg(new MessageHandleData { data = message });

        Assert.Equal(["AOIEnter:7", "AOILeave:42"], _bed.Events.Where(e => e.StartsWith("AOI", StringComparison.Ordinal)));
        Assert.NotNull(World.GetEntityCtr(7));
    }

    /// <summary>
    /// The message holds one leave and one enter, so the test can tell a full drop from a partial
    /// one: 5 must survive and 6 must not appear.
    /// </summary>
    [Fact]
    public void A_message_during_the_hold_is_dropped_whole_with_a_warning()
    {
        var kept = _bed.Spawn(5, "Monster");
        World.IsLockGameMsgHandle = true;
        var message = ManagerBed.Enter(ManagerBed.Entity(6, "Monster"));
        message.LeaveAOIs.Add(new LeaveAOI { EntityID = 5 });

        World.OnAOIMsg(new MessageHandleData { data = message });

        Assert.Same(kept, World.GetEntityCtr(5));
        Assert.Null(World.GetEntityCtr(6));
        Assert.Contains(_bed.Warnings, line => line.Contains("初始登录 登录流程没走完 不处理 AOIMsg", StringComparison.Ordinal));
    }

    /// <summary>
    /// The same payloads that work as plain messages have no effect here, because the envelope
    /// sends them to entity 1's controller by message name, which finds no handler for either and
    /// warns. Entity 5 is not created and the name stays "me".
    /// </summary>
    [Fact]
    public void A_batch_and_a_main_player_list_in_an_rpc_envelope_go_to_the_named_entitys_controller_like_any_rpc()
    {
        var main = _bed.MainPlayer(1, Vector3.Zero, ("Name", "me"));

        World.HandleRPCMsg(new MessageHandleData { isRPC = true, enityId = 1, messageCmd = 4803, messageName = nameof(AOIMsg), data = ManagerBed.Enter(ManagerBed.Entity(5, "Monster")) }, false);
        World.HandleRPCMsg(new MessageHandleData { isRPC = true, enityId = 1, messageCmd = 4804, messageName = nameof(PropSyncList), data = ManagerBed.Entity(1, "Player", ("Name", "new")) }, false);

        Assert.Null(World.GetEntityCtr(5));
        Assert.Equal("me", main.Data!.Attrs!.GetStrValue("Name"));
        Assert.Contains(_bed.Warnings, line => line.EndsWith("HandleMessage messageName : AOIMsg lost in EnumPBMsgName ", StringComparison.Ordinal));
        Assert.Contains(_bed.Warnings, line => line.EndsWith("HandleMessage messageName : PropSyncList lost in EnumPBMsgName ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The id is known but the main player does not exist yet, so both lists are held. The one that
    /// names entity 99 is held too and later applied to the main player, so the id inside a list
    /// does not decide where it goes.
    /// </summary>
    [Fact]
    public void The_main_players_lists_wait_for_the_main_player_and_are_replayed_once_in_arrival_order()
    {
        World.MainPlayerEnityId = 1;
        World.HandlePropSync(ManagerBed.Entity(1, "Player", ("Name", "first")));
        World.HandlePropSync(ManagerBed.Entity(99, "Player", ("Name", "second"), ("PlayerLevel", 3)));
        Assert.Equal(2, World.CacheMainPlayerPropSyncList.Count);
        var main = _bed.MainPlayer(1, Vector3.Zero);
        var names = new List<string>();
        // Registered after creation and before the replay, so it records just the values the
        // replay applies.
        main.EntityData!.RegChangeListener("Name", value => names.Add((string)value!), "test");

        World.UseCacheMainPlayerPropSyncList();
        // The second call must find nothing: the first one empties the hold, otherwise each name
        // would be heard twice and a second warning logged.
        World.UseCacheMainPlayerPropSyncList();

        Assert.Equal(["first", "second"], names);
        Assert.Equal(3, main.EntityData.Attrs!.GetIntValue("PlayerLevel"));
        Assert.Empty(World.CacheMainPlayerPropSyncList);
        Assert.Single(_bed.Warnings, line => line.Contains("UseCacheMainPlayerPropSyncList 缓存处理主角属性 count=2", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sends 5,000 lists with two values each, plus two extras, so an unfolded hold would keep
    /// 5,000 lists and 10,002 values. The hold has to merge older lists while keeping the last
    /// value of each attribute, even of one that was sent only once near the start.
    /// </summary>
    [Fact]
    public void A_flood_of_main_player_lists_before_the_main_player_is_held_in_bounded_memory_and_ends_as_the_lists_in_order_leave_it()
    {
        World.MainPlayerEnityId = 1;
        var mostLists = 0;
        var mostValues = 0;
        for (var i = 0; i < 5_000; i++)
        {
            var psl = ManagerBed.Entity(1, "Player", ("PlayerLevel", i));
            if (i == 0)
            {
                // Name comes only in list 0 and Coin only in list 1,000, so both must survive the
                // later merging for the final checks to pass.
                psl.Prop.Prop.Add(WorldBed.Props(("Name", "only the first list")).Prop);
            }
            if (i == 1_000)
            {
                psl.Prop.Prop.Add(WorldBed.Props(("Coin", 77L)).Prop);
            }
            // Every list also names an attribute the client does not know, each time another one.
            psl.Prop.Prop.Add(new SyncBaseInfo { Index = 30_000 + (uint)i, Int32Value = i });

            World.HandlePropSync(psl);
            // Sampled after each list, because the size at the end would not show a peak in
            // between.
            mostLists = Math.Max(mostLists, World.CacheMainPlayerPropSyncList.Count);
            mostValues = Math.Max(mostValues, World.CacheMainPlayerPropSyncList.Sum(held => held.Prop.Prop.Count));
        }
        var main = _bed.MainPlayer(1, Vector3.Zero);
        var names = new List<string>();
        main.EntityData!.RegChangeListener("Name", value => names.Add((string)value!), "test");

        World.UseCacheMainPlayerPropSyncList();

        Assert.InRange(mostLists, 1, 1_000);
        Assert.InRange(mostValues, 1, 3_000);
        // The level of the last list, i = 4,999, wins, just as if the lists had been applied one
        // by one.
        Assert.Equal(4_999, main.EntityData.Attrs!.GetIntValue("PlayerLevel"));
        Assert.Equal(77L, main.EntityData.Attrs.GetLongValue("Coin"));
        Assert.Equal("only the first list", main.EntityData.Attrs.GetStrValue("Name"));
        Assert.Equal(["only the first list"], names);
        Assert.Empty(World.CacheMainPlayerPropSyncList);
        Assert.Single(_bed.Warnings, line => line.Contains("held main-player property lists", StringComparison.Ordinal));
    }

    /// <summary>
    /// The counterpart of the flood: exactly at the limit nothing is merged. Each list carries a
    /// different name, so a merged or reordered list would show up as a missing or misplaced entry
    /// in what the listener heard.
    /// </summary>
    [Fact]
    public void Main_player_lists_up_to_the_bound_are_each_applied_in_arrival_order_without_folding()
    {
        World.MainPlayerEnityId = 1;
        var sent = Enumerable.Range(0, MainPlayerListHold.HeldLimit).Select(i => "name " + i).ToList();
        foreach (var name in sent)
        {
            World.HandlePropSync(ManagerBed.Entity(1, "Player", ("Name", name)));
        }
        var main = _bed.MainPlayer(1, Vector3.Zero);
        var names = new List<string>();
        main.EntityData!.RegChangeListener("Name", value => names.Add((string)value!), "test");

        World.UseCacheMainPlayerPropSyncList();

        Assert.Equal(sent, names);
        Assert.DoesNotContain(_bed.Warnings, line => line.Contains("held main-player property lists", StringComparison.Ordinal));
        Assert.Single(_bed.Warnings, line => line.Contains("缓存处理主角属性 count=" + MainPlayerListHold.HeldLimit, StringComparison.Ordinal));
    }

    /// <summary>
    /// The main player's lifetime is not governed by area-of-interest messages. Both directions are
    /// refused with a warning, and the controller count shows that no second one was added beside
    /// it.
    /// </summary>
    [Fact]
    public void An_entering_main_player_id_is_refused_and_so_is_a_leaving_one()
    {
        var main = _bed.MainPlayer(1, Vector3.Zero);

        World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(1, "Player")));
        var leave = new AOIMsg();
        leave.LeaveAOIs.Add(new LeaveAOI { EntityID = 1 });
        World.HandleAoiMsg(leave);

        Assert.Same(main, World.GetEntityCtr(1));
        Assert.Single(World.M_listEntityCtrl);
        Assert.Contains(_bed.Warnings, line => line.Contains("属性同步 AOI 数据有问题 EntityID=1", StringComparison.Ordinal));
        Assert.Contains(_bed.Warnings, line => line.Contains(" AOI 删除 不能删除主角 ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The entity is made on the client first, by CreateEntity with false, and then announced under
    /// the same id. For these two kinds the overlap is accepted silently, unlike a repeated
    /// monster, which is warned about.
    /// </summary>
    [Theory]
    [InlineData("Npc")]
    [InlineData("Interact")]
    public void An_entering_npc_or_object_whose_id_the_client_made_is_skipped_without_a_word(string type)
    {
        World.CreateEntity(ManagerBed.Entity(1000012, type), false);
        var made = World.GetEntityCtr(1000012);
        // Drops what the creation itself logged, so the last check sees only the announcement's
        // warnings.
        _bed.Log.Clear();

        World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(1000012, type)));

        Assert.Same(made, World.GetEntityCtr(1000012));
        Assert.DoesNotContain(_bed.Warnings, line => line.Contains("AOI", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first controller wins, so references to it stay valid; the repeated announcement neither
    /// replaces nor rebuilds it.
    /// </summary>
    [Fact]
    public void A_second_entering_monster_of_one_id_is_warned_about_and_keeps_the_first()
    {
        var first = _bed.Spawn(8, "Monster");

        World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(8, "Monster")));

        Assert.Same(first, World.GetEntityCtr(8));
        Assert.Contains(_bed.Warnings, line => line.Contains("重复创建了相同的id EntityID=8", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both are of kind Npc and leave in one message, so the different outcome comes from how each
    /// was made, not from its kind.
    /// </summary>
    [Fact]
    public void A_leaving_entry_keeps_a_scene_npc_the_client_made_but_removes_one_the_server_announced()
    {
        World.CreateEntity(ManagerBed.Entity(1000001, "Npc"), false);
        _bed.Spawn(20, "Npc");
        var leave = new AOIMsg();
        leave.LeaveAOIs.Add(new LeaveAOI { EntityID = 1000001 });
        leave.LeaveAOIs.Add(new LeaveAOI { EntityID = 20 });

        World.HandleAoiMsg(leave);

        Assert.NotNull(World.GetEntityCtr(1000001));
        Assert.Null(World.GetEntityCtr(20));
    }

    /// <summary>
    /// The list holds three positions: one that cannot be parsed, then (1, 2, 3), then (4, 5, 6).
    /// The broken one is skipped with a warning and the search ends at the first that parses.
    /// </summary>
    [Fact]
    public void The_born_position_is_the_first_position_that_decodes_and_the_origin_without_one()
    {
        // A lone 0xFF byte is a protobuf tag cut off in the middle, so parsing it fails.
        var bad = new SyncBaseInfo { Index = VexaProject.Service.LocalData.LocalDataManager.Instance.GetAttrPropIdxByName("Position"), MsgValue = ByteString.CopyFrom(0xFF) };
        var list = ManagerBed.Entity(3, "Monster", ("Position", new Vector3(1, 2, 3)), ("Position", new Vector3(4, 5, 6)));
        list.Prop.Prop.Insert(0, bad);

        Assert.Equal(new Vector3(1, 2, 3), World.GetAOIBornPos(list));
        Assert.Equal(Vector3.Zero, World.GetAOIBornPos(ManagerBed.Entity(4, "Monster", ("Name", "x"))));
        Assert.Contains(_bed.Warnings, line => line.Contains("[EntityBaseData] sync index : " + bad.Index + " error!!!!", StringComparison.Ordinal));
    }

    /// <summary>
    /// The index lies exactly 65,536 above that of Position, so cutting it to 16 bits would give
    /// Position again. The payload is a valid vector, so only a check of the full index keeps (5,
    /// 0, 5) from being taken.
    /// </summary>
    [Fact]
    public void A_position_under_an_index_past_the_definitions_is_no_birth_position()
    {
        var position = VexaProject.Service.LocalData.LocalDataManager.Instance.GetAttrPropIdxByName("Position");
        var list = ManagerBed.Entity(5, "Monster", ("Name", "x"));
        list.Prop.Prop.Add(new SyncBaseInfo { Index = (uint)position + 65536, MsgValue = new ProtoMsg.Vector3 { X = 5, Z = 5 }.ToByteString() });

        Assert.Equal(Vector3.Zero, World.GetAOIBornPos(list));
    }

    /// <summary>
    /// Covers the three places an entering list ends up: the unit's transform, the controller's
    /// attributes and the world's data map, which must hold the same data object as the controller.
    /// </summary>
    [Fact]
    public void An_entering_entity_is_born_where_its_list_places_it_and_the_controller_sees_every_value()
    {
        var controller = _bed.Spawn(9, "Monster", ("Position", new Vector3(3, 0, 4)), ("Name", "wolf"));

        Assert.Equal(new Vector3(3, 0, 4), controller!.M_Curr!.Position());
        Assert.Equal("wolf", controller.Data!.Attrs!.GetStrValue("Name"));
        Assert.Same(controller.EntityData, World.m_mapEntityData[9]);
    }

    /// <summary>
    /// The stored kind becomes Monster in each case, so only the two flags still tell a boss or
    /// robot from an ordinary monster. The numeric text "512" has to give the same result as
    /// "Robot".
    /// </summary>
    [Theory]
    [InlineData("GVEBoss", true, false)]
    [InlineData("Robot", false, true)]
    [InlineData("512", false, true)]
    public void Guild_bosses_and_robots_are_monsters_with_their_flag(string type, bool gveBoss, bool robot)
    {
        var controller = _bed.Spawn(30, type);

        var data = Assert.IsType<VitalSignData>(controller!.EntityData);
        Assert.Equal(E_EntityType.Monster, data.EntityType);
        Assert.Equal((gveBoss, robot), (data.IsGVEBoss, data.IsRobot));
        Assert.IsType<MonsterCtrlGroup>(controller);
        Assert.Contains(30ul, World.MonsterList);
    }

    /// <summary>
    /// Separates two failures. The first three are known kinds for which no entity data can be
    /// made; the last two differ in letter case or combine two names, and are rejected before
    /// creation. The flag says which warning must appear, and the other must be absent.
    /// </summary>
    [Theory]
    [InlineData("None", true)]
    [InlineData("ClientSummon", true)]
    [InlineData("RoomSpace", true)]
    [InlineData("player", false)]
    [InlineData("Player, Npc", false)]
    public void A_kind_without_data_fails_creation_and_a_name_that_is_no_kind_is_skipped(string type, bool named)
    {
        World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(40, type)));

        Assert.Null(World.GetEntityCtr(40));
        Assert.Equal(named, _bed.Warnings.Any(line => line.Contains("创建获取 实体数据失败 EntityID=40", StringComparison.Ordinal)));
        Assert.Equal(!named, _bed.Warnings.Any(line => line.Contains("实体类型不认识 EntityID=40", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Neither update may create or change anything: 55 has no controller and gets a warning, while
    /// the main player's values do not come from this channel, so "other" is not applied.
    /// </summary>
    [Fact]
    public void An_update_for_an_entity_that_never_entered_is_warned_about_and_one_for_the_main_player_is_ignored()
    {
        var main = _bed.MainPlayer(1, Vector3.Zero, ("Name", "me"));
        var message = new AOIMsg();
        message.UpdateAOIs.Add(new UpdateAOI { Prop = ManagerBed.Entity(55, "Monster", ("Name", "ghost")) });
        message.UpdateAOIs.Add(new UpdateAOI { Prop = ManagerBed.Entity(1, "Player", ("Name", "other")) });

        World.HandleAoiMsg(message);

        Assert.Contains(_bed.Warnings, line => line.Contains("这人=>55 没走EnterAOIs", StringComparison.Ordinal));
        Assert.Equal("me", main.EntityData!.Attrs!.GetStrValue("Name"));
    }

    /// <summary>
    /// Two updates follow the birth position because one would not show that the previous value
    /// moves along: after the second it must be (2, 0, 2), no longer the (1, 0, 1) of birth.
    /// </summary>
    [Fact]
    public void Each_position_update_moves_the_entity_and_leaves_the_one_before_as_the_previous_value()
    {
        var monster = _bed.Spawn(5, "Monster", ("Position", new Vector3(1, 0, 1)))!;
        var unit = (EntityRemoteDynamic)monster.M_Curr!;

        World.HandleAoiMsg(Update(5, new Vector3(2, 0, 2)));
        World.HandleAoiMsg(Update(5, new Vector3(3, 0, 3)));

        Assert.Equal(new Vector3(3, 0, 3), unit.ServerPosition);
        Assert.Equal(new Vector3(3, 0, 3), monster.EntityData!.Pos);
        Assert.Equal(new Vector3(2, 0, 2), Decoded(monster.EntityData.OldAttrs!.GetProtoValue("Position")));
        Assert.Equal(new Vector3(3, 0, 3), Decoded(monster.EntityData.Attrs!.GetProtoValue("Position")));
    }

    /// <summary>
    /// The bytes go straight into the attribute store and the callback gets null as its value, so
    /// the unit can arrive at (7, 0, 7) only by reading the store again. A position remembered from
    /// the last update would give (2, 0, 2).
    /// </summary>
    [Fact]
    public void A_position_written_into_the_store_after_an_update_is_the_one_the_entity_takes()
    {
        var monster = _bed.Spawn(5, "Monster", ("Position", new Vector3(1, 0, 1)))!;
        var unit = (AOIEntityObject)monster.M_Curr!;
        World.HandleAoiMsg(Update(5, new Vector3(2, 0, 2)));

        monster.EntityData!.Attrs!.CacheProtoMap("Position", new ProtoMsg.Vector3 { X = 7, Z = 7 }.ToByteArray());
        unit.OnAOIPositionChange("Position", null);

        Assert.Equal(new Vector3(7, 0, 7), ((EntityRemoteDynamic)unit).ServerPosition);
    }

    /// <summary>
    /// Unit 7's name listener sends a leave for 8 while the outer message still has an update for 8
    /// to come. The nested message takes effect at once, so the outer loop must look up 8 afresh
    /// and find it gone, which gives a warning and no "Name eight".
    /// </summary>
    [Fact]
    public void A_message_a_handler_hands_on_during_a_message_of_updates_is_handled_at_once_within_it()
    {
        using var _ = new FactoryOverride(() => new RecordingCtrl(_log), E_EntityType.Monster);
        World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(7, "Monster"), ManagerBed.Entity(8, "Monster")));
        var leaving = new AOIMsg();
        leaving.LeaveAOIs.Add(new LeaveAOI { EntityID = 8 });
        World.GetEntityCtr(7)!.Data!.RegChangeListener("Name", _ => World.HandleAoiMsg(leaving), "test");
        // Removes the two create entries, so that the log below covers the updates alone.
        _log.Clear();
        var updates = new AOIMsg();
        updates.UpdateAOIs.Add(new UpdateAOI { Prop = ManagerBed.Entity(7, "Monster", ("Name", "seven")) });
        updates.UpdateAOIs.Add(new UpdateAOI { Prop = ManagerBed.Entity(8, "Monster", ("Name", "eight")) });

        World.HandleAoiMsg(updates);

        Assert.Equal(["Name seven", "release 8"], _log);
        Assert.Contains(_bed.Warnings, line => line.Contains("这人=>8 没走EnterAOIs", StringComparison.Ordinal));
    }

    /// <summary>
    /// The failing listener sits on the first update. Both the later update of 6 and the leave of 5
    /// itself must still happen, so the exception has to be contained per entity and not end the
    /// message.
    /// </summary>
    [Fact]
    public void A_listener_that_fails_on_one_entity_leaves_the_rest_of_the_message_applied()
    {
        var failing = _bed.Spawn(5, "Monster", ("Position", new Vector3(1, 0, 1)))!;
        var other = _bed.Spawn(6, "Monster", ("Position", new Vector3(1, 0, 1)))!;
        failing.EntityData!.RegChangeListener("Position", _ => throw new InvalidOperationException("broken listener"), "test");
        var message = Update(5, new Vector3(2, 0, 2));
        message.UpdateAOIs.Add(new UpdateAOI { Prop = ManagerBed.Entity(6, "Monster", ("Position", new Vector3(3, 0, 3))) });
        message.LeaveAOIs.Add(new LeaveAOI { EntityID = 5 });

        World.HandleAoiMsg(message);

        Assert.Equal(new Vector3(3, 0, 3), ((EntityRemoteDynamic)other.M_Curr!).ServerPosition);
        Assert.Null(World.GetEntityCtr(5));
    }

    private static AOIMsg Update(ulong id, Vector3 position)
    {
        var message = new AOIMsg();
        message.UpdateAOIs.Add(new UpdateAOI { Prop = ManagerBed.Entity(id, "Monster", ("Position", position)) });
        return message;
    }

    /// <summary>
    /// The attribute store keeps a position as serialized protobuf bytes, so it has to be parsed
    /// before it can be compared.
    /// </summary>
    private static Vector3 Decoded(object? bytes) => ProtoMsg.Vector3.Parser.ParseFrom((byte[])bytes!).ToNumerics();
}
