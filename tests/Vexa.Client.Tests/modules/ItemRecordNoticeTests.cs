/*
 * Sends item property notices through the real receive path and checks the records that
 * ItemControllerModule builds from them. Each test serialises a notice, parses it back, queues it
 * and runs one network update, then reads the records by item id and looks at the module messages
 * and warnings the bed collected. An entry with properties creates or updates a record, and one
 * without removes it. The limits on item count and total bytes are taken from ItemRecords, so the
 * tests follow those constants if they change.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using VexaProject.Module;

namespace Vexa.Client.Tests.Modules;

/// <summary>The item-control module keeps the role's item records from the item property notices it receives.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemRecordNoticeTests : IDisposable
{
    // The item attributes begin at index 100.
    private const uint BaseId = 100;
    private const uint Num = 102;
    private const uint SpaceId = 103;
    private const uint EquipProps = 109;

    private readonly ManagerBed _bed = new();
    private readonly ItemControllerModule _items = new();

    public ItemRecordNoticeTests()
    {
        // The attribute table has to be in place before a notice arrives, since properties carry
        // only index numbers. The bag module is created so that its refresh calls show up among
        // the bed's module messages.
        _bed.Base.PutShippedAttributes();
        NativeModuleRegistry.Register<BagModule>();
        ModuleManager.Instance.CreateModule(ModuleDef.Name.BagModule, null);
        _items.Create(null);
    }

    public void Dispose()
    {
        _items.Release();
        _bed.Dispose();
    }

    // Through the receive path from the notice's bytes, as the connection hands a parsed message to dispatch.
    private static void Deliver(params PropSyncList[] entries)
    {
        var notice = new RepeatedPropSyncList();
        notice.InfoList.Add(entries);
        // Parsing the serialised bytes, rather than handing over the object built above, also
        // covers the lookup of the parser by message id.
        var parsed = ProtoUtils.Deserialize((int)MsgIDEnum.RepeatedPropSyncListID, notice.ToByteArray());
        // A locked queue would hold the message back, so it is unlocked before the update that
        // dispatches it.
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData
        {
            messageCmd = (int)MsgIDEnum.RepeatedPropSyncListID, data = parsed, messageName = nameof(RepeatedPropSyncList),
        });
        NetworkManager.Instance.OnMyUpdate();
    }

    /// <summary>
    /// Builds an entry with the three properties the tests rely on, always in space 2, and appends
    /// the extra ones after them. Passing the same extra property twice makes the entry larger on
    /// the wire.
    /// </summary>
    private static PropSyncList Item(ulong id, long baseId, long count, params SyncBaseInfo[] more)
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(new SyncBaseInfo { Index = BaseId, Int64Value = baseId });
        props.Prop.Add(new SyncBaseInfo { Index = Num, Int64Value = count });
        props.Prop.Add(new SyncBaseInfo { Index = SpaceId, Int32Value = 2 });
        props.Prop.Add(more);
        return new PropSyncList { EntityID = id, EntityType = ItemRecords.EntityType, Prop = props };
    }

    /// <summary>
    /// Prop stays null here, and that absence is what marks the item as removed.
    /// </summary>
    private static PropSyncList Gone(ulong id) => new() { EntityID = id, EntityType = ItemRecords.EntityType };

    [Fact]
    public void A_notice_makes_one_record_per_item_read_back_from_its_properties_and_refreshes_the_bag()
    {
        var equipment = new EquipPropList { Perfection = 4 };

        Deliver(Item(11, 50001, 3), Item(12, 50002, 1, new SyncBaseInfo { Index = EquipProps, MsgValue = equipment.ToByteString() }));

        var first = _items.Items.Get(11)!;
        Assert.Equal((50001L, 3L, 2, true), (first.BaseID, first.Num, first.SpaceId, first.IsNew));
        Assert.Equal(4, _items.Items.Get(12)!.EquipProps!.Perfection);
        Assert.Equal(2, _items.Items.Count);
        // Two items arrived in one notice, yet the bag is refreshed once, not once per item.
        Assert.Equal(["BagModule.OnRefeshBag()"], _bed.ModuleMessages.Where(m => m.StartsWith("Bag", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(5, 3, false)]
    [InlineData(5, 5, false)]
    public void A_later_notice_updates_the_same_record_and_only_a_count_rise_marks_it_new(long before, long after, bool isNew)
    {
        Deliver(Item(11, 50001, before));
        var record = _items.Items.Get(11)!;
        // The first notice raised the count from nothing and set the mark, so it must be cleared
        // for the second notice to show its own effect.
        record.IsNew = false; // the bag has shown the item

        Deliver(Item(11, 50001, after));

        // The same instance must survive, because other code may hold on to a record between
        // notices.
        Assert.Same(record, _items.Items.Get(11));
        Assert.Equal((after, isNew), (record.Num, record.IsNew));
    }

    [Fact]
    public void An_entry_without_properties_removes_the_item_and_its_store()
    {
        Deliver(Item(11, 50001, 3), Item(12, 50002, 1));
        var record = _items.Items.Get(11)!;
        // The first notice refreshed the bag as well; clearing the list ties the refresh found
        // below to the removal.
        _bed.ModuleMessages.Clear();

        // Item 99 was never recorded, so its removal must pass without harm beside the real one.
        Deliver(Gone(11), Gone(99));

        Assert.Null(_items.Items.Get(11));
        Assert.Null(record.Attrs);
        Assert.NotNull(_items.Items.Get(12));
        Assert.Contains("BagModule.OnRefeshBag()", _bed.ModuleMessages);
    }

    [Fact]
    public void Entries_of_other_kinds_are_left_alone_and_refresh_nothing()
    {
        // The properties are those of a valid item, so the entity type alone decides that the
        // entry is ignored.
        var player = Item(7, 1, 1);
        player.EntityType = "Player";

        Deliver(player, Gone(99));

        Assert.Equal(0, _items.Items.Count);
        Assert.DoesNotContain(_bed.ModuleMessages, m => m.StartsWith("Bag", StringComparison.Ordinal));
    }

    [Fact]
    public void Past_the_most_items_new_items_are_refused_with_one_warning_while_kept_ones_still_update()
    {
        // Two entries more than fit, so the limit is crossed twice within one notice.
        var entries = Enumerable.Range(1, ItemRecords.MostItems + 2).Select(id => Item((ulong)id, 50001, 1)).ToArray();

        Deliver(entries);
        // Item 1 is already kept and goes from 1 to 9 although the records are full. The other id
        // is new and is refused, without adding a second warning.
        Deliver(Item(1, 50001, 9), Item((ulong)ItemRecords.MostItems + 5, 50001, 1));

        Assert.Equal(ItemRecords.MostItems, _items.Items.Count);
        Assert.Equal(9, _items.Items.Get(1)!.Num);
        Assert.Single(_bed.Warnings, w => w.Contains("item records full", StringComparison.Ordinal));
    }

    [Fact]
    public void Past_the_most_bytes_new_and_growing_items_are_refused_with_one_warning_while_kept_ones_still_update()
    {
        // Each item carries 64 KiB of zero bytes, so a hundred of them come to 6.25 MiB, more than
        // the records accept.
        var value = new SyncBaseInfo { Index = EquipProps, MsgValue = ByteString.CopyFrom(new byte[64 * 1024]) };
        var entries = Enumerable.Range(1, 100).Select(id => Item((ulong)id, 50001, 1, value)).ToArray();

        Deliver(entries);
        var kept = _items.Items.Count;
        // Item 2 would grow from one large value to two. The update is refused as a whole, so its
        // count stays 1 instead of becoming 4.
        Deliver(Item(2, 50001, 4, value, value));

        // The upper bound counts the large values alone; the other properties take space too, so
        // fewer items may fit.
        Assert.InRange(kept, 1, (int)(ItemRecords.MostBytes / (64 * 1024)));
        Assert.Null(_items.Items.Get(100));
        Assert.Equal(1, _items.Items.Get(2)!.Num);
        Assert.Single(_bed.Warnings, w => w.Contains("item records full", StringComparison.Ordinal));

        // An item that sheds its large value makes room for another to grow.
        Deliver(Item(1, 50001, 9));
        // Item 1 gave up about 64 KiB, which is what item 2 needs for its second value, so the
        // update refused before now goes through.
        Deliver(Item(2, 50001, 4, value, value));
        Assert.Equal(kept, _items.Items.Count);
        Assert.Equal(9, _items.Items.Get(1)!.Num);
        Assert.Equal(4, _items.Items.Get(2)!.Num);
    }

    [Fact]
    public void Going_back_to_login_forgets_the_records()
    {
        Deliver(Item(11, 50001, 3));

        // Raises the event directly; no notice removes the item, so the module must clear its
        // records in answer to the event.
        GlobalEvent.OnBackLogin.Invoke(AgainLoginType.AgainLogin);

        Assert.Null(_items.Items.Get(11));
    }
}
