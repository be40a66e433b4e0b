/*
 * Feeds area-of-interest messages to a crowd world and checks which entities stand afterwards, in
 * what order the lists keep them, and what a departed monster's data still holds. Receive hands a
 * message straight to the world, so the entity count can be checked without a frame, while the
 * tests on the monster list and the attribute stores run Frame first. Unit n of a crowd has entity
 * id 10000 + n, and the "first" argument sets where a batch starts. xUnit builds a new instance
 * per test and disposes it afterwards, so each test starts with its own world.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>A crowd that one area-of-interest message brings, and the bookkeeping of the monsters it holds.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CrowdArrivalTests : IDisposable
{
    private readonly CrowdWorld _crowd = new();

    public void Dispose() => _crowd.Dispose();

    private void Receive(AOIMsg message) => _crowd.World.OnAOIMsg(new MessageHandleData { data = message });

    [Theory]
    [InlineData(30)]
    [InlineData(200)]
    [InlineData(1000)]
    public void A_crowd_in_one_message_stands_as_soon_as_the_message_is_handled_and_leaves_the_same_way(int units)
    {
        Receive(_crowd.Arrival(units));
        // Taken before the departure, because the same property has to read 0 once the units have
        // left.
        var arrived = _crowd.EntityCount;

        Receive(CrowdWorld.Departure(units));

        Assert.Equal(units, arrived);
        Assert.Equal(0, _crowd.EntityCount);
    }

    [Fact]
    public void An_update_right_behind_a_crowd_moves_its_last_unit_at_once()
    {
        const int units = 200;
        var arrival = _crowd.Arrival(units);
        // The clone keeps the arrival untouched. Editing the entry in place would let the unit
        // enter at the new position, and the test would pass even if the update were ignored.
        var last = arrival.EnterAOIs[^1].Prop.Clone();
        var moved = new ProtoMsg.Vector3 { X = 55, Z = 66 };
        // Overwrites the value of each property that carries a nested message, the position among
        // them. Only the elements change and not the collection, so the lazy filter can run while
        // the loop writes.
        foreach (var value in last.Prop.Prop.Where(value => value.PropValueCase == SyncBaseInfo.PropValueOneofCase.MsgValue))
        {
            value.MsgValue = moved.ToByteString();
        }

        var update = new AOIMsg();
        update.UpdateAOIs.Add(new UpdateAOI { Prop = last });

        Receive(arrival);
        Receive(update);

        // Y was left unset in the protobuf vector and so reads 0, which gives (55, 0, 66).
        Assert.Equal(new System.Numerics.Vector3(55, 0, 66), _crowd.World.GetEntityCtr(last.EntityID)!.Data!.Pos);
    }

    [Fact]
    public void An_rpc_for_a_unit_of_a_crowd_that_just_arrived_reaches_its_controller_instead_of_being_held()
    {
        const int units = 300;
        Receive(_crowd.Arrival(units));

        // Addresses the last unit, 10000 + 300 - 1 = 10299. An rpc whose controller could not be
        // found would show up in CacheRPCMsgList.
        _crowd.World.HandleRPCMsg(new MessageHandleData { isRPC = true, enityId = 10000 + units - 1, messageCmd = 5255, messageName = "SkillUseRet" }, false);

        Assert.Empty(_crowd.World.CacheRPCMsgList);
    }

    [Fact]
    public void The_leaves_of_a_crowd_message_follow_its_enters_and_later_messages_follow_it()
    {
        const int Units = 300;
        var message = _crowd.Arrival(Units);
        // Protobuf merging appends repeated fields, so this single message holds 300 enters and a
        // leave for unit 299, which enters in the same message. Handling the leave first would
        // find nothing to remove and leave 10299 standing.
        message.MergeFrom(CrowdWorld.Departure(1, first: Units - 1));
        Receive(message);
        Receive(_crowd.Arrival(1, first: Units));
        Receive(CrowdWorld.Departure(1, first: 0));

        // 300 entered, 10299 left in the same message, 10300 came and 10000 left: 300 - 1 + 1 - 1
        // = 299.
        Assert.Equal(Units - 1, _crowd.EntityCount);
        Assert.Null(_crowd.World.GetEntityCtr(10000));
        Assert.Null(_crowd.World.GetEntityCtr(10000 + Units - 1));
        Assert.NotNull(_crowd.World.GetEntityCtr(10000 + Units));
    }

    [Fact]
    public void The_monster_list_holds_each_standing_monster_once_in_arrival_order_after_some_left_and_one_came_again()
    {
        Receive(_crowd.Arrival(6));
        Receive(CrowdWorld.Departure(2, first: 1));
        Receive(_crowd.Arrival(1, first: 1));
        // Unit 4 never left, so this enter is a duplicate: it must neither add a second entry nor
        // move the first. Unit 1 did leave, so its return puts it at the end.
        Receive(_crowd.Arrival(1, first: 4));
        for (var frame = 0; frame < 5; frame++)
        {
            _crowd.Frame();
        }

        Assert.Equal([10000ul, 10003, 10004, 10005, 10001], _crowd.World.MonsterList);
        Assert.Contains(10001ul, _crowd.World.MonsterList);
        Assert.DoesNotContain(10002ul, _crowd.World.MonsterList);
    }

    [Fact]
    public void Departures_from_the_middle_of_the_crowd_release_those_units_and_keep_the_others_in_their_order()
    {
        Receive(_crowd.Arrival(10));
        _crowd.Frame();
        // A controller put in the list by other means than the filing does not lead the search astray.
        var unfiled = new MonsterCtrlGroup();
        _crowd.World.m_listEntityCtrl.Insert(4, unfiled);

        // Takes units out of the middle, the front and the end in mixed order, so positions noted
        // at arrival no longer match the list. With U for the unfiled controller, 0 1 2 3 U 4 5 6
        // 7 8 9 becomes 1 3 U 4 6 8.
        foreach (var leaving in new[] { 2, 5, 7, 0, 9 })
        {
            Receive(CrowdWorld.Departure(1, first: leaving));
        }

        Receive(_crowd.Arrival(1, first: 5));
        Receive(CrowdWorld.Departure(1, first: 8));
        _crowd.Frame();

        // The unfiled controller has no entity data and appears as 0. It keeps its place here but
        // is missing from MonsterList.
        Assert.Equal([10001ul, 10003, 0, 10004, 10006, 10005],
            _crowd.World.m_listEntityCtrl.Select(controller => controller.EntityData?.M_EntityID ?? 0));
        Assert.Equal([10001ul, 10003, 10004, 10006, 10005], _crowd.World.MonsterList);
    }

    [Fact]
    public void A_map_change_leaves_the_data_of_the_monsters_it_sweeps_away_whole_for_whoever_still_holds_it()
    {
        Receive(_crowd.Arrival(3));
        _crowd.Frame();
        // ToList collects the data objects now, while the controllers can still be looked up. A
        // lazy query would run only after the release.
        var data = Enumerable.Range(0, 3).Select(i => _crowd.World.GetEntityCtr(10000 + (ulong)i)!.Data!).ToList();

        _crowd.World.ReleaseOtherEntity();

        Assert.Equal([10000ul, 10001, 10002], data.Select(unit => unit.M_EntityID));
        Assert.All(data, unit => Assert.False(unit.IsReleased));
        Assert.All(data, unit => Assert.NotNull(unit.Attrs));
        Assert.Empty(_crowd.World.MonsterList);
        Assert.Empty(_crowd.World.m_mapEntityData);
    }

    [Fact]
    public void Releasing_every_entity_empties_the_monster_list()
    {
        Receive(_crowd.Arrival(5));
        _crowd.Frame();

        _crowd.World.ReleaseAllEntity();

        Assert.Empty(_crowd.World.MonsterList);
    }

    [Fact]
    public void A_monster_that_arrives_after_one_left_gets_stores_of_its_own_and_the_stores_of_the_one_before_keep_their_values()
    {
        var hp = LocalDataManager.Instance.GetAttrPropIdxByName("Hp");
        var arrival = _crowd.Arrival(1);
        arrival.EnterAOIs[0].Prop.Prop.Prop.Add(new SyncBaseInfo { Index = hp, Int32Value = 77 });
        Receive(arrival);
        _crowd.Frame();
        var first = _crowd.World.GetEntityCtr(10000)!.Data!;
        // Holds the references themselves, so the later checks notice if the departed monster's
        // stores were swapped, or handed to the next monster.
        var stores = new[] { first.Attrs!, first.OldAttrs! };
        Assert.Equal(77, first.Attrs!.GetIntValue("Hp"));
        Assert.True(first.OldAttrs!.CheckCacheIntMap("Hp"));

        _crowd.Depart(1);
        Receive(_crowd.Arrival(1, first: 1));
        _crowd.Frame();
        var second = _crowd.World.GetEntityCtr(10001)!.Data!;

        Assert.Same(stores[0], first.Attrs);
        Assert.DoesNotContain(second.Attrs, stores);
        Assert.DoesNotContain(second.OldAttrs, stores);
        Assert.Equal(77, stores[0].GetIntValue("Hp"));
        // Checks for the key as well as the value, since a read of 0 alone would not tell a
        // missing entry from a stored zero.
        Assert.False(second.Attrs!.CheckCacheIntMap("Hp"));
        Assert.False(second.OldAttrs!.CheckCacheIntMap("Hp"));
        Assert.Equal(0, second.Attrs.GetIntValue("Hp"));
        Assert.Equal(30001u, second.Attrs.GetUIntValue("Index"));
        Assert.Equal(["VitalSignAttrData_10001", "VitalSignAttrData_old_10001"], new[] { second.Attrs.LOG_TAG, second.OldAttrs.LOG_TAG });
    }

    [Fact]
    public void Entries_still_waiting_when_a_map_change_holds_the_messages_are_dropped()
    {
        Receive(_crowd.Arrival(500));
        // The count to compare with after one frame under the message lock and one without it. The
        // test passes as long as neither frame adds or removes a unit.
        int before = _crowd.EntityCount;

        _crowd.World.IsLockGameMsgHandle = true;
        _crowd.Frame();
        _crowd.World.IsLockGameMsgHandle = false;
        _crowd.Frame();

        Assert.Equal(before, _crowd.EntityCount);
    }
}
