/*
 * Drives the pushed-data service through UserDataScope, feeding it messages built with Push and
 * reading the results back through the typed caches and the listeners. A record key such as
 * "items:1" names its table before the colon. The service applies the record list in order, then
 * the deletes, then tells each touched table's listeners once, and raises the bag event last.
 * Listeners that record into _told and _bagEvents see only what is pushed after they are attached,
 * so tests seed first and listen afterwards. GlobalEvent is static, so handlers added to it must
 * be removed again.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Engine;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.Net.UserData;

/// <summary>Pushes of player records through the service: whole records, patches and deletes into each cache, and who is told.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PushedDataTests : IDisposable
{
    /// <summary>
    /// Built per test, since xUnit makes a new instance of the class for each case; caches and
    /// listeners therefore start empty.
    /// </summary>
    private readonly UserDataScope _scope = new();
    /// <summary>
    /// Notifications in the order they arrived. They hold references to the cached records, so a
    /// later patch also shows in an earlier entry.
    /// </summary>
    private readonly List<FixMessageManager.FixMessageNotifyData> _told = [];
    private int _bagEvents;

    public PushedDataTests() => GlobalEvent.OnItemChangeToRefeshBag.AddListener(OnBag);

    public void Dispose()
    {
        // The event outlives this instance: a handler left behind would keep counting for pushes
        // made by later tests.
        GlobalEvent.OnItemChangeToRefeshBag.RemoveListener(OnBag);
        _scope.Dispose();
    }

    private FixMessageManager Service => _scope.Service;

    private void OnBag(object? _) => _bagEvents++;

    private void Listen(string table) => Service.OnMessage(table, _told.Add);

    /// <summary>One record of each of the 21 tables, and the query that finds it by its key field.</summary>
    public static TheoryData<string, IMessage, Func<MDMgrInterface, IMessage?>> Tables => new()
    {
        { "comcount", new ComCountMD { BaseId = 3, RemainCount = 2 }, c => ((ComCountMDMgr)c).GetData(3) },
        { "items", new ItemMD { ID = 9, BaseID = 100, Num = 1 }, c => ((ItemMDMgr)c).GetItemByItemEntityId(9) },
        { "eqrecasts", new EqRecastMD { PID = 5 }, c => ((EqRecastMDMgr)c).GetEqRecastMD() },
        { "gacha", new GachaMD { PID = 5 }, c => ((GachaMDMgr)c).GetGachaMD() },
        { "hero", new HeroMD { PID = 5, Job = 2 }, c => ((HeroMDMgr)c).GetHeroMD() },
        { "partner", new PartnerMD { ID = 8, Index = 300 }, c => ((PartnerMDMgr)c).GetPartnerByIndex(300) },
        { "bankplayer", new BankPlayerMD { PID = 5 }, c => ((BankPlayerMDMgr)c).GetBankPlayerMD() },
        { "tweeter", new TweeterMD { Index = 4 }, c => ((TweeterMDMgr)c).GetTweeterByBaseId(4) },
        { "usersundry", new UserSundryMD { PID = 5 }, c => ((UserSundryMDMgr)c).GetUserSundryMDByPid(5) },
        { "b10register", new Battle10RegisterMD { PID = 5 }, c => ((B10registerMDMgr)c).GetBattle10RegisterMD() },
        { "personsecret", new PersonSecretMD { PID = 5 }, c => ((PersonSecretMDMgr)c).GetMDByPid(5) },
        { "persontower", new PersonTowerMD { PID = 5 }, c => ((PersonTowerMDMgr)c).GetMD() },
        { "guilddonate", new GuildDonateMD { PID = 5, TodayCount = 1 }, c => ((GuildDonateMDMgr)c).GetGuildDonateMD() },
        { "userLifeSkills", new LifeSkillUserDataMD { SkillId = 6 }, c => ((LifeSkillUserDataMDMgr)c).GetData(6) },
        { "userSceneLogicData", new UserSceneLogicDataMD { PID = 5 }, c => ((UserSceneLogicDataMDMgr)c).GetUserMapData() },
        { "checkin", new CheckInMD { PID = 5 }, c => ((CheckInMDMgr)c).GetCheckInMD() },
        { "dailyactivity", new DailyActivityMD { PID = 5 }, c => ((DailyActivityMDMgr)c).GetDailyActivityMD() },
        { "persondaily", new PDinfoMD { PID = 5 }, c => ((PDinfoMDMgr)c).GetPDinfoMD() },
        { "sevendaygoal", new SevenDayGoalMD { PID = 5 }, c => ((SevenDayGoalMDMgr)c).GetSevenDayGoalMD() },
        { "fight", new FightMD { PID = 5 }, c => ((FightMDMgr)c).GetMDByPid(5) },
        { "lobbyGamePlay", new LobbyGamePlayMD { PID = 5 }, c => ((LobbyGamePlayMDMgr)c).GetMD() },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_table_takes_whole_records_patches_and_deletes_and_tells_its_listeners(string table, IMessage record, Func<MDMgrInterface, IMessage?> find)
    {
        Listen(table);
        var cache = Service.GetMDMgr(table);
        var key = table + ":1";

        // First of three pushes, each producing one notification: _told[0] is the add, _told[1]
        // the patch and _told[2] the delete.
        _scope.Apply(new Push().Whole(key, record));
        var held = cache.GetMsg(key);
        // Equal compares the message contents, while Same requires the very same object: the
        // key-field query and the notification must hand out the record the cache holds, not a
        // copy.
        Assert.Equal(record, held);
        Assert.Same(held, find(cache));
        var added = Assert.Single(_told);
        Assert.Equal(table, added.TableName);
        Assert.Same(held, Assert.Single(added.AllDatas));
        Assert.Same(held, Assert.Single(added.Changes));

        // Picks the lowest-numbered plain 64-bit field, because its wire form is an unsigned
        // varint that fits "96 01": 0x16 + (0x01 << 7) = 150. First throws if a record type has no
        // such field, so each table's message must have one.
        var field = held.Descriptor.Fields.InFieldNumberOrder().First(f => f.FieldType == Google.Protobuf.Reflection.FieldType.UInt64 || f.FieldType == Google.Protobuf.Reflection.FieldType.Int64);
        _scope.Apply(new Push().Partial(key, (field.Name, "96 01")));
        var patched = _told[1];
        // A patch changes the held object in place and is listed under Changes only; AllDatas is
        // for whole records.
        Assert.Same(held, Assert.Single(patched.Changes));
        Assert.Empty(patched.AllDatas);

        // The patched field may be the one the cache files the record by, so the delete has to
        // find the record by its record key.
        _scope.Apply(new Push().Delete(key));
        Assert.Same(held, Assert.Single(_told[2].Delets));
        Assert.Throws<KeyNotFoundException>(() => cache.GetMsg(key));
    }

    [Fact]
    public void Tables_are_notified_in_first_appearance_order_and_the_bag_event_comes_last_once()
    {
        // The item entry writes down the bag count at the moment its listener runs, so "items:0"
        // proves that the bag event had not been raised yet.
        var order = new List<string>();
        Service.OnMessage("partner", _ => order.Add("partner"));
        Service.OnMessage("items", _ => order.Add("items:" + _bagEvents));

        _scope.Apply(new Push()
            .Whole("partner:1", new PartnerMD { Index = 1 })
            .Whole("items:1", new ItemMD { ID = 1 })
            .Whole("items:2", new ItemMD { ID = 2 })
            .Delete("items:9"));

        Assert.Equal(["partner", "items:0"], order);
        Assert.Equal(1, _bagEvents);
    }

    [Fact]
    public void A_push_that_only_deletes_an_absent_item_still_tells_the_listeners_and_raises_the_bag_event()
    {
        Listen("items");

        _scope.Apply(new Push().Delete("items:7"));

        // The notification is sent because the push named the table; its delete list stays empty
        // because no held record was removed.
        Assert.Empty(Assert.Single(_told).Delets);
        Assert.Equal(1, _bagEvents);
    }

    [Fact]
    public void Deleting_an_earlier_record_key_keeps_a_later_record_of_the_same_key_field_findable()
    {
        // Two record keys share BaseId 3, and the later record takes over the lookup by BaseId.
        // Deleting the first must not remove that entry, since it now points at the second, whose
        // count is 2.
        _scope.Apply(new Push().Whole("comcount:1", new ComCountMD { BaseId = 3, RemainCount = 1 })
            .Whole("comcount:2", new ComCountMD { BaseId = 3, RemainCount = 2 }));

        _scope.Apply(new Push().Delete("comcount:1"));

        var counts = (ComCountMDMgr)Service.GetMDMgr("comcount")!;
        Assert.Equal(2, counts.GetRemainCount(3));
        Assert.Equal(2, counts.GetData(3)!.RemainCount);
    }

    [Fact]
    public void Records_of_tables_without_a_cache_are_skipped_in_both_lists()
    {
        Listen("nosuch");

        // "FF" is an unfinished varint and would fail to parse as a message. That nothing is
        // thrown shows the table is checked before the bytes are read.
        _scope.Apply(new Push().Raw("nosuch:1", "FF").Delete("nosuch:2"));

        Assert.Empty(_told);
        Assert.Equal(0, _bagEvents);
    }

    [Fact]
    public void The_same_key_twice_is_applied_twice_and_a_key_without_colon_names_its_table()
    {
        Listen("hero");

        // The patch byte is a zigzag varint: 0x06 is 6, and 6 / 2 gives Job 3. Two whole records
        // and one patch make three Changes but only two AllDatas.
        _scope.Apply(new Push().Whole("hero", new HeroMD { PID = 1, Job = 1 }).Whole("hero", new HeroMD { PID = 1, Job = 2 }).Partial("hero", ("Job", "06")));

        var told = Assert.Single(_told);
        // The lists hold the cache's own objects: the second record was patched after it arrived.
        Assert.Equal([1, 3], told.AllDatas.Cast<HeroMD>().Select(hero => hero.Job));
        Assert.Equal(3, told.Changes.Count);
        Assert.Equal(3, ((HeroMDMgr)Service.GetMDMgr("hero")).GetHeroMD()!.Job);
    }

    /// <summary>Each case: a push that goes wrong half-way, after a good hero patch and a good item.</summary>
    public static TheoryData<string, Push> HalfWayFailures => new()
    {
        { "patch for an absent key", new Push().Partial("partner:404", ("Level", "02")) },
        { "record that does not parse", new Push().Raw("partner:2", "0A FF") },
        { "patch that does not parse", new Push().RawPartial("partner:1", "0A FF") },
        { "patch naming no field", new Push().Partial("partner:1", ("Nope", "01")) },
        { "empty bool", new Push().Partial("partner:1", ("IsHandleUnSave", "")) },
    };

    [Theory]
    [MemberData(nameof(HalfWayFailures))]
    public void A_push_that_fails_half_way_keeps_what_came_before_and_tells_nobody(string name, Push tail)
    {
        // Seeding comes before the listeners and the item handler are attached, so none of its
        // notifications or events are counted below.
        SeedHeroItemAndPartner();
        Listen("hero");
        Listen("items");
        Listen("partner");
        var itemEvents = 0;
        void OnItem(long id, long num) => itemEvents++;
        GlobalEvent.OnItemChange.AddListener(OnItem);
        var push = new Push()
            .Partial("hero:1", ("Job", "0A"))
            .Partial("items:1", ("Num", "14"))
            .Whole("items:2", new ItemMD { ID = 2, BaseID = 7 })
            .Delete("items:1");
        // The failing entry goes behind the good ones, and item 3 goes behind it to show that
        // nothing after the failure is applied.
        push.Message.DBList.AddRange(tail.Message.DBList);
        push.Message.DBList.Add(new Push().Whole("items:3", new ItemMD { ID = 3, BaseID = 7 }).Message.DBList);
        try
        {
            var failure = Assert.Throws<InvalidDataException>(() => _scope.Apply(push));
            Assert.False(string.IsNullOrEmpty(failure.Message), name);
        }
        finally
        {
            GlobalEvent.OnItemChange.RemoveListener(OnItem);
        }

        // Zigzag values again: 0x0A is 10 and gives Job 5; 0x14 is 20 and gives Num 10.
        Assert.Equal(5, Hero().Job);
        Assert.Equal(10, _scope.Items.GetItemByItemEntityId(1)!.Num);
        Assert.NotNull(_scope.Items.GetItemByItemEntityId(2));
        Assert.Null(_scope.Items.GetItemByItemEntityId(3));
        Assert.Empty(_told);
        // Item events go out while records are being applied, so one was raised before the
        // failure. Table notifications and the bag event wait for the end of the push and are lost
        // with it.
        Assert.Equal(1, itemEvents);
        Assert.Equal(0, _bagEvents);
        // The payload bytes of a broken record must not be written to the log.
        Assert.DoesNotContain(_scope.Log.Lines, line => line.Text.Contains("0A FF", StringComparison.Ordinal));

        // A good push after the failed one tells only the hero table, once: changes collected
        // before the failure must not leak into the next notification round.
        _scope.Apply(new Push().Partial("hero:1", ("Job", "02")));
        Assert.Equal(1, Hero().Job);
        Assert.Single(_told);
    }

    [Fact]
    public void A_patch_that_fails_keeps_its_entries_before_the_failing_one()
    {
        SeedHeroItemAndPartner();
        // Entries of one patch are written to the record one by one without rollback: Num becomes
        // 10, "Nope" throws, and SpaceID keeps its 0.
        var push = new Push().Partial("items:1", ("Num", "14"), ("Nope", "01"), ("SpaceID", "04"));

        Assert.Throws<InvalidDataException>(() => _scope.Apply(push));

        var item = _scope.Items.GetItemByItemEntityId(1)!;
        Assert.Equal((10L, 0), (item.Num, item.SpaceID));
    }

    [Fact]
    public void A_failing_listener_keeps_the_push_applied_and_later_listeners_and_the_bag_event_are_not_reached()
    {
        SeedHeroItemAndPartner();
        // Set after seeding, so only the push under test runs with the item load marked as
        // complete.
        _scope.Environment.IsInitAllItem = true;
        var item = _scope.Items.GetItemByItemEntityId(1)!;
        // Hero comes first in the push, so its listener runs first; the exception reaches the
        // caller and ends the round before the items listener is called.
        Service.OnMessage("hero", _ => throw new InvalidOperationException("listener failed"));
        Listen("items");

        var push = new Push()
            .Partial("hero:1", ("Job", "0A"))
            .Partial("items:1", ("Num", "14"))
            .Delete("partner:1");
        Assert.Throws<InvalidOperationException>(() => _scope.Apply(push));

        Assert.Equal(5, Hero().Job);
        Assert.Same(item, _scope.Items.GetItemByItemEntityId(1));
        // The item's own bookkeeping is finished before listeners run: OldNum already equals the
        // patched 10 and not the seeded 3.
        Assert.Equal((10L, 10L, true), (item.Num, item.OldNum, item.IsNew));
        // The delete was applied as well, so a throwing listener can only cut off notifications
        // and never leaves a push half applied.
        Assert.Null(_scope.Partners.GetPartnerByIndex(50));
        Assert.Empty(_told);
        Assert.Equal(0, _bagEvents);
    }

    [Fact]
    public void Deleting_an_earlier_key_keeps_the_key_field_entry_of_a_later_record()
    {
        // The part after the colon need not be a number. Both records have BaseId 1, and the query
        // answers from the later one.
        _scope.Apply(new Push().Whole("comcount:a", new ComCountMD { BaseId = 1, RemainCount = 1 }).Whole("comcount:b", new ComCountMD { BaseId = 1, RemainCount = 2 }));
        var counters = (ComCountMDMgr)Service.GetMDMgr("comcount");
        Assert.Equal(2, counters.GetRemainCount(1));

        _scope.Apply(new Push().Delete("comcount:a"));

        Assert.Equal(2, counters.GetRemainCount(1));
        _scope.Apply(new Push().Delete("comcount:b"));
        // With the last record for BaseId 1 gone, the lookup entry must go too; the query then
        // answers 0 and does not throw.
        Assert.Equal(0, counters.GetRemainCount(1));
    }

    [Fact]
    public void Deleting_a_record_whose_key_field_a_patch_changed_leaves_no_record_behind()
    {
        _scope.Apply(new Push().Whole("gacha:5", new GachaMD { PID = 5, Newbie = new GachaListByType { NoSSR = 3 } }));
        var gacha = (GachaMDMgr)Service.GetMDMgr("gacha");

        // PID is a plain unsigned varint, so 0x07 is 7 with no zigzag halving. The record is now
        // filed under 5 while it says 7, and a delete that trusted the current PID would miss the
        // old entry.
        _scope.Apply(new Push().Partial("gacha:5", ("PID", "07")));
        Assert.Equal(7UL, gacha.GetGachaMD()!.PID);
        _scope.Apply(new Push().Delete("gacha:5"));

        Assert.Null(gacha.GetGachaMD());
        Assert.Throws<KeyNotFoundException>(() => gacha.GetData(5));
    }

    [Fact]
    public void Clearing_for_relogin_empties_every_cache_keeps_the_listeners_and_resets_the_item_load_flag()
    {
        SeedHeroItemAndPartner();
        _scope.Environment.IsInitAllItem = true;
        Listen("hero");

        // Only the data goes. The hero listener registered above must still be told about the push
        // that follows, without registering again.
        Service.ClearAllDatas();

        Assert.Null(((HeroMDMgr)Service.GetMDMgr("hero")).GetHeroMD());
        Assert.Null(_scope.Items.GetItemByItemEntityId(1));
        Assert.Empty(_scope.Partners.PartnerStarRed);
        Assert.False(_scope.Environment.IsInitAllItem);
        // An empty message still counts as a whole record and causes a notification.
        _scope.Apply(new Push().Whole("hero:1", new HeroMD()));
        Assert.Single(_told);
    }

    [Fact]
    public void Off_message_removes_the_latest_registration_and_drops_an_empty_table()
    {
        FixMessageDelegate listener = _told.Add;
        // Registered twice, the same delegate would be told twice; each OffMessage takes away one
        // registration.
        Service.OnMessage("hero", listener);
        Service.OnMessage("hero", listener);

        Service.OffMessage("hero", listener);
        _scope.Apply(new Push().Whole("hero:1", new HeroMD()));
        Service.OffMessage("hero", listener);
        // Nothing is registered any more, and a further removal must pass quietly. The second push
        // then reaches nobody, which leaves one entry in _told.
        Service.OffMessage("hero", listener);
        _scope.Apply(new Push().Whole("hero:1", new HeroMD()));

        Assert.Single(_told);
        Assert.Throws<KeyNotFoundException>(() => Service.GetMDMgr("nosuch"));
        Assert.Equal(21, Service.TableNames.Count());
    }

    [Fact]
    public void Small_cache_queries_answer_from_their_records()
    {
        // One bit per entry, counted from zero with the lowest bit of each byte first: index 8 is
        // byte 1, bit 0, which is set; index 7 is byte 0, bit 7, which is clear.
        var sign = new BaseBinary { OneDataBitNum = 1, ArrayLen = 2, Data = ByteString.CopyFrom(0x00, 0x01) };
        var skill = new LifeSkillUserDataMD { SkillId = 4, Formulation = new LifeSkillFormulationField { CreateIdMap = { [11] = true, [12] = false } } };
        _scope.Apply(new Push()
            .Whole("usersundry:1", new UserSundryMD { PID = 5, ServerSign = sign })
            .Whole("userLifeSkills:4", skill)
            .Whole("fight:1", new FightMD { PID = 5 }));

        var sundry = (UserSundryMDMgr)Service.GetMDMgr("usersundry");
        Assert.True(sundry.GetServerSign(8));
        Assert.False(sundry.GetServerSign(7));
        var skills = (LifeSkillUserDataMDMgr)Service.GetMDMgr("userLifeSkills");
        // Only an id mapped to true counts as unlocked. An id mapped to false, an unknown id and
        // an unknown skill all answer false without throwing.
        Assert.Equal([true, false, false, false], new[] { skills.IsUnLock(4, 11), skills.IsUnLock(4, 12), skills.IsUnLock(4, 13), skills.IsUnLock(9, 11) });
        Assert.Null(skills.GetData(9));
        Assert.Null(((FightMDMgr)Service.GetMDMgr("fight")).GetMDByPid(6));
        // The two lookups treat an absent player differently: GetMDByPid answers null, GetData
        // throws.
        Assert.Throws<KeyNotFoundException>(() => ((FightMDMgr)Service.GetMDMgr("fight")).GetData(6));
    }

    // The last answer of the role played before can still file that role's record after the return to the login page
    // emptied the cache: the next role's privacy page showed the other role's refusals.
    [Fact]
    public void The_sundry_record_read_is_the_main_players_own_while_one_of_the_role_before_is_still_held()
    {
        // Both records arrive under the same record key but with different PIDs, and the first
        // stays reachable after the second has come.
        _scope.Apply(new Push().Whole("usersundry", new UserSundryMD { PID = 3 }));
        _scope.Apply(new Push().Whole("usersundry", new UserSundryMD { PID = 1 }));
        var sundry = (UserSundryMDMgr)Service.GetMDMgr("usersundry");
        try
        {
            UserManager.Instance.UpdateMainUserData(new VexaProject.Service.User.UserData { playerRoleId = 1 });

            Assert.Equal(1ul, MainUserSundry.Of(sundry)!.PID);
            // Without a main player there is no id to match, and the answer is the record of PID
            // 3, which arrived first.
            UserManager.Instance.Clear();
            Assert.Equal(3ul, MainUserSundry.Of(sundry)!.PID);
        }
        finally
        {
            // UserManager is a singleton, so a main player left set would change what other tests
            // read.
            UserManager.Instance.Clear();
        }
    }

    [Fact]
    public void A_recast_record_sets_the_recast_red_point_and_a_scene_logic_patch_raises_its_two_events()
    {
        var events = new List<string>();
        void OnMine(int arg) => events.Add("mine " + arg);
        void OnVisible(int arg) => events.Add("visible " + arg);
        GlobalEvent.OnMapMineChange.AddListener(OnMine);
        GlobalEvent.OnFreshServerEntityVisiable.AddListener(OnVisible);
        try
        {
            // The count follows the number of ItemInfos: one item gives 1, and a record without
            // RecastEqs gives 0 where it might have thrown. The scene logic record and its patch
            // together raise each event once, with argument 0.
            _scope.Apply(new Push()
                .Whole("eqrecasts:1", new EqRecastMD { PID = 1, RecastEqs = new RecastModel { ItemInfos = { new ItemMD() } } })
                .Whole("eqrecasts:2", new EqRecastMD { PID = 1 })
                .Whole("userSceneLogicData:1", new UserSceneLogicDataMD { PID = 1 })
                .Partial("userSceneLogicData:1", ("PID", "02")));
        }
        finally
        {
            GlobalEvent.OnMapMineChange.RemoveListener(OnMine);
            GlobalEvent.OnFreshServerEntityVisiable.RemoveListener(OnVisible);
        }

        Assert.Equal(["count 60003=1", "count 60003=0"], _scope.Environment.Calls);
        Assert.Equal(["mine 0", "visible 0"], events);
    }

    /// <summary>
    /// Reads the cache afresh on each call; it must only be used while a hero record is held.
    /// </summary>
    private HeroMD Hero() => ((HeroMDMgr)Service.GetMDMgr("hero")).GetHeroMD()!;

    /// <summary>
    /// Gives the failure tests one hero, one item and one partner to change. The row for index 50
    /// is stored before the push, so it is there when the partner with that index is applied. The
    /// item raises the bag event, hence the reset to zero at the end.
    /// </summary>
    private void SeedHeroItemAndPartner()
    {
        _scope.Rows.Partners[50] = new PartnerRowView(104001, 1, 0, 0);
        _scope.Apply(new Push()
            .Whole("hero:1", new HeroMD { PID = 1, Job = 1 })
            .Whole("items:1", new ItemMD { ID = 1, BaseID = 7, Num = 3 })
            .Whole("partner:1", new PartnerMD { ID = 2, Index = 50 }));
        _bagEvents = 0;
    }
}
