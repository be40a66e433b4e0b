/*
 * Exercises the item cache by pushing encoded records through the user-data service and then
 * querying the cache. The constructor sets up the rows and subscribes to the static item-change
 * event; Add pushes a whole record, while partial pushes carry encoded counts. The initial-load
 * flag in the environment decides whether a pushed item can count as new, so tests seed first and
 * switch it on afterwards. Most query tests share the eight items of SeedQueryFixture, whose
 * spaces, counts and wearers are chosen to separate one filter from another.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net.UserData;

/// <summary>The item cache: new marks, counts, queries by space, type and wearer, and cool-downs.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemCacheTests : IDisposable
{
    private readonly UserDataScope _scope = new();
    /// <summary>
    /// Item-change events in the order raised, as base id and amount.
    /// </summary>
    private readonly List<(long, long)> _changes = [];

    /// <summary>
    /// Rows 100 and 101 share type 4 but differ in sub type, level, job and whether they can be
    /// resolved. Row 200 links to use row 9, and through it to cool-down group 3.
    /// </summary>
    public ItemCacheTests()
    {
        GlobalEvent.OnItemChange.AddListener(OnChange);
        var rows = _scope.Rows;
        rows.Items[100] = new ItemRowView(ItemType: 4, SubType: 1, UseID: 0, BackItem: 1);
        rows.Items[101] = new ItemRowView(4, 2, 0, 0);
        rows.Items[200] = new ItemRowView(1, 0, UseID: 9, BackItem: 0);
        rows.ItemUses[9] = new ItemUseRowView(Group: 3);
        rows.Equips[100] = new EquipRowView(Level: 10, JobBaseType: 0);
        rows.Equips[101] = new EquipRowView(Level: 1, JobBaseType: 2);
    }

    /// <summary>
    /// The event is static and outlives the test instance, so the listener must come off here or
    /// later tests would still call into this one.
    /// </summary>
    public void Dispose()
    {
        GlobalEvent.OnItemChange.RemoveListener(OnChange);
        _scope.Dispose();
    }

    private ItemMDMgr Items => _scope.Items;

    private void OnChange(long id, long num) => _changes.Add((id, num));

    /// <summary>
    /// CDTime is fixed at 77, so a test can tell a cool-down that came with the record from one set
    /// later by a notice.
    /// </summary>
    private void Add(ulong id, long baseId, int space, long num = 1, ulong hero = 0, bool bind = false) =>
        _scope.Apply(new Push().Whole("items:" + id, new ItemMD { ID = id, BaseID = baseId, SpaceID = space, Num = num, HeroID = hero, IsBind = bind, CDTime = 77 }));

    /// <summary>
    /// Item 1 arrives before the flag is set and stays not new even when pushed again. Items 2 and
    /// 3 arrive after it and are new, but only item 2, in space 2, becomes a quick-equip candidate;
    /// item 3 is in space 5. Whole records raise no item-change event.
    /// </summary>
    [Fact]
    public void Items_of_the_first_load_are_not_new_and_later_new_bag_items_become_quick_equip_candidates()
    {
        Add(1, 100, 2);
        _scope.Environment.IsInitAllItem = true;
        Add(2, 100, 2);
        Add(3, 100, 5);
        Add(1, 100, 2);

        Assert.Equal([false, true, true], new ulong[] { 1, 2, 3 }.Select(id => Items.GetItemByItemEntityId(id)!.IsNew));
        Assert.False(Items.GetItemByItemEntityId(1)!.IsNeedCheckQuickEquip);
        Assert.True(Items.GetItemByItemEntityId(2)!.IsNeedCheckQuickEquip);
        Assert.False(Items.GetItemByItemEntityId(3)!.IsNeedCheckQuickEquip);
        Assert.Equal(77, Items.GetItemByItemEntityId(2)!.CD);
        Assert.Equal(3, _scope.Environment.Calls.Count(call => call == "equip slot"));
        Assert.Empty(_changes);
    }

    /// <summary>
    /// The bytes are zigzag varints: 0A, 04, 08 and 14 give 5, 2, 4 and 10. Starting from 3, the
    /// highest count goes to 5, stays there for 2 and 4, then rises to 10. Only the two rises mark
    /// the item new, yet all four patches raise the event with the new count.
    /// </summary>
    [Fact]
    public void Count_patches_mark_new_only_when_the_count_passes_its_highest_seen_and_every_patch_raises_the_item_event()
    {
        Add(1, 100, 2, num: 3);
        _scope.Environment.IsInitAllItem = true;
        var item = Items.GetItemByItemEntityId(1)!;

        var steps = new List<(bool, long)>();
        foreach (var hex in new[] { "0A", "04", "08", "14" })
        {
            // Cleared before each patch, so a true afterwards can only come from that patch.
            item.IsNew = false;
            _scope.Apply(new Push().Partial("items:1", ("Num", hex)));
            steps.Add((item.IsNew, item.OldNum));
        }

        Assert.Equal([(true, 5L), (false, 5L), (false, 5L), (true, 10L)], steps);
        Assert.Equal([(100L, 5L), (100L, 2L), (100L, 4L), (100L, 10L)], _changes);
    }

    /// <summary>Each case: a query and what it answers over the fixture's items.</summary>
    public static TheoryData<string, Func<ItemMDMgr, object?>, object?> Queries => new()
    {
        { "space count counts records", m => m.GetItemNumBySpaceID(2), 2 },
        { "space 0 covers bag-like spaces", m => Ids(m.GetItemsByItemSpaceId(0)), "1,2,5" },
        { "one space, count at least 1", m => Ids(m.GetItemsByItemSpaceId(2)), "1,2" },
        { "type with any sub type", m => Ids(m.GetItemsByItemType(4, 0)), "1,2,4,5,6" },
        { "type and sub type", m => Ids(m.GetItemsByItemType(4, 2)), "2,6" },
        { "type count", m => m.GetItemNumByType(4, 1), 3 },
        { "base id, any space", m => Ids(m.GetAllItemsByItemBaseId(100)), "1,3,4,5" },
        { "first of a base id", m => m.GetItemByItemBaseId(101)?.ID, 2UL },
        { "bound only", m => m.GetBindItemByItemBaseId(100)?.ID, 4UL },
        { "not bound", m => m.GetNoBindItemByItemBaseId(100)?.ID, 1UL },
        { "hero equipment of a sub type", m => m.GetHeroEquipedEquip(9, 1)?.ID, 4UL },
        { "hero wears nothing of that sub type", m => m.GetHeroEquipedEquip(9, 2), null },
        { "amulet", m => m.GetHeroEquipedAmulet(9, 2)?.ID, 6UL },
        { "partner equipment", m => m.GetPartnerEquipedEquip(8, 1)?.ID, 5UL },
        { "resolvable: not worn, row allows it", m => Ids(m.GetItemsCanResolve()), "1" },
        { "level too low", m => m.CheckIsEquipCanEquiped(100), false },
        { "any job, level reached", m => m.CheckIsEquipCanEquiped(101), false },
        { "no equipment row", m => m.CheckIsEquipCanEquiped(300), false },
        { "bag holds a wearable sub type 1", m => m.CheckIsHaveCanEquipedEquip(1), false },
        { "item without a row matches no type", m => m.GetItemNumByType(0, 0), 0 },
    };

    /// <summary>
    /// The queries take the cache as a parameter because the case data is built without the test's
    /// own cache. PlayerLevel stays 0 in these cases, below both equipment rows' levels of 10 and
    /// 1, so the wearability checks answer false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Queries))]
    public void Queries_answer_over_the_held_items(string name, Func<ItemMDMgr, object?> query, object? expected)
    {
        SeedQueryFixture();

        // Equals compares boxed values, so the expected value needs the exact type of the answer:
        // 2 and 2UL are not equal.
        Assert.True(Equals(expected, query(Items)), name + ": " + query(Items));
    }

    /// <summary>
    /// Row 100 asks for level 10 and has job 0, which fits any job. Row 101 asks for job 2, so it
    /// fails once the player's job becomes 3.
    /// </summary>
    [Fact]
    public void Equipment_checks_follow_the_player_level_and_job()
    {
        SeedQueryFixture();
        _scope.Environment.PlayerLevel = 10;
        _scope.Environment.PlayerJobBaseId = 2;

        Assert.True(Items.CheckIsEquipCanEquiped(100));
        Assert.True(Items.CheckIsEquipCanEquiped(101));
        Assert.True(Items.CheckIsHaveCanEquipedEquip(1));
        _scope.Environment.PlayerJobBaseId = 3;
        Assert.False(Items.CheckIsEquipCanEquiped(101));
    }

    /// <summary>
    /// The cache can be read by entity id and by record key; a cleared item must be gone from both.
    /// By key, GetMsg then throws while Del returns null. Item 1, in another space, keeps its
    /// count.
    /// </summary>
    [Fact]
    public void Leaving_a_space_drops_the_temporary_bag_from_both_views()
    {
        SeedQueryFixture();
        Add(10, 100, ItemMDMgr.TempBagSpace);

        Items.ClearTempBagItems();

        Assert.Null(Items.GetItemByItemEntityId(10));
        Assert.Throws<KeyNotFoundException>(() => Items.GetMsg("items:10"));
        Assert.Null(Items.Del("items:10"));
        Assert.Equal(10, Items.GetItemByItemEntityId(1)!.Num);
    }

    /// <summary>
    /// Here the two views part on purpose: queries lose the items of space 2, while patches and
    /// deletes by record key still find them. With item 1 hidden, the first item of base id 100 is
    /// item 4. Byte 18 is 24, so the patched count is 12, and a later whole record makes item 1
    /// visible again.
    /// </summary>
    [Fact]
    public void Removing_a_space_hides_its_items_from_the_queries_while_their_record_keys_still_reach_them()
    {
        SeedQueryFixture();

        Items.RemoveItemsBySpaceId(2);

        Assert.Empty(Items.GetItemsByItemSpaceId(2));
        Assert.Null(Items.GetItemByItemEntityId(1));
        Assert.Equal(4UL, Items.GetItemByItemBaseId(100)!.ID);
        _scope.Apply(new Push().Partial("items:1", ("Num", "18")));
        Assert.Equal(12, ((ItemMD)Items.GetMsg("items:1")).Num);
        Assert.Equal(2UL, ((ItemMD)Items.Del("items:2")!).ID);
        Add(1, 100, 2, num: 3);
        Assert.Equal(3, Items.GetItemByItemEntityId(1)!.Num);
    }

    /// <summary>
    /// Item 7 is reached through base id 200, use row 9 and group 3, so it takes 5000. Item 1 has
    /// no use row and keeps 77; group 4 matches no held item.
    /// </summary>
    [Fact]
    public void A_cool_down_notice_sets_the_items_of_its_use_group_only()
    {
        SeedQueryFixture();

        Items.OnUseItemCDInfoRefesh(new MessageHandleData { data = new UseItemCDInfoNtf { CdInfo = { [3] = 5000, [4] = 6000 } } });

        Assert.Equal(5000, Items.GetItemByItemEntityId(7)!.CD);
        Assert.Equal(77, Items.GetItemByItemEntityId(1)!.CD);
    }

    /// <summary>
    /// The fixture is pushed before the initial-load flag is set, so item 11 is the only new one.
    /// </summary>
    [Fact]
    public void New_marks_are_found_and_cleared()
    {
        SeedQueryFixture();
        Assert.False(Items.IsHaveNew());
        _scope.Environment.IsInitAllItem = true;
        Add(11, 100, 2);

        Assert.True(Items.IsHaveNew());
        Assert.Equal([11UL], Items.GetAllNotCheckQuickEquip().Select(item => item.ID));
        Items.UnNewAllItems();
        Assert.False(Items.IsHaveNew());
    }

    private static string Ids(List<ItemMD> items) => string.Join(",", items.Select(item => item.ID));

    /// <summary>
    /// Items 3 and 8 have count 0, which the space and type queries skip but the base-id query
    /// keeps. Item 8 also has no row. Items 4, 5 and 6 are worn, by heroes 9, 8 and 9, and item 7
    /// is the only one with a use row.
    /// </summary>
    private void SeedQueryFixture()
    {
        Add(1, 100, 2, num: 10);
        Add(2, 101, 2, num: 1);
        Add(3, 100, 2, num: 0);
        Add(4, 100, ItemMDMgr.HeroEquipSpace, hero: 9, bind: true);
        Add(5, 100, ItemMDMgr.PartnerEquipSpace, hero: 8);
        Add(6, 101, ItemMDMgr.HeroAmuletSpace, hero: 9);
        Add(7, 200, 30, num: 2);
        Add(8, 999, 2, num: 0);
    }
}
