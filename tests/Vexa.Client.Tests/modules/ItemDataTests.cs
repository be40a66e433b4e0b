/*
 * Feeds hand-built property lists straight into ItemData.UpdatePropList, with no module or network
 * in between, and checks the fields, the IsNew mark and the attribute store that result. The
 * constructor installs the attribute table first, because properties arrive as bare index numbers
 * and are read back by name. xUnit builds the class anew for each test, so no item or bed carries
 * over.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Tests.World.Support;
using VexaProject.Module;

namespace Vexa.Client.Tests.Modules;

/// <summary>An item kept from its synced properties (the item attributes begin at index 100).</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemDataTests : IDisposable
{
    private const uint BaseId = 100;
    private const uint Num = 102;
    private const uint SpaceId = 103;
    private const uint EquipProps = 109;
    private const uint IsBind = 110;
    private readonly WorldBed _bed = new();

    public ItemDataTests() => _bed.PutShippedAttributes();

    public void Dispose() => _bed.Dispose();

    private static PropBaseSyncList List(params SyncBaseInfo[] properties)
    {
        var list = new PropBaseSyncList();
        list.Prop.Add(properties);
        return list;
    }

    [Fact]
    public void A_property_list_is_read_back_by_name_and_kind_with_its_equipment_parsed()
    {
        var props = new EquipPropList { Perfection = 7, MainPropList = { new CommonEntryProp { ID = 3, Value = 40 } } };
        var item = new ItemData(9);

        // Besides the good values the list holds two awkward entries: index 60000, which must not
        // disturb the others, and Num with no value set, which must not leave a cached long
        // behind.
        item.UpdatePropList(List(
            new SyncBaseInfo { Index = BaseId, Int64Value = 50001 },
            new SyncBaseInfo { Index = SpaceId, Int32Value = 2 },
            new SyncBaseInfo { Index = IsBind, BoolValue = true },
            new SyncBaseInfo { Index = EquipProps, MsgValue = props.ToByteString() },
            new SyncBaseInfo { Index = 60000, Int32Value = 5 },
            new SyncBaseInfo { Index = Num }));

        Assert.Equal((9ul, 50001L, 2, true), (item.EntityID, item.BaseID, item.SpaceId, item.IsBind));
        Assert.Equal(props, item.EquipProps);
        Assert.False(item.Attrs!.CheckCacheLongMap("Num"));
    }

    [Fact]
    public void A_count_that_grows_marks_the_item_new_and_one_that_falls_leaves_the_mark_as_it_was()
    {
        var item = new ItemData(9);
        item.UpdatePropList(List(new SyncBaseInfo { Index = Num, Int64Value = 5 }));
        Assert.True(item.IsNew);

        // The initializer sets the count without a notice, so IsNew is still false when 3 replaces
        // 5.
        var fewer = new ItemData(10) { Num = 5 };
        fewer.UpdatePropList(List(new SyncBaseInfo { Index = Num, Int64Value = 3 }));

        Assert.Equal((3L, false), (fewer.Num, fewer.IsNew));
    }

    [Fact]
    public void Equipment_bytes_that_do_not_parse_keep_the_old_parts_and_a_deleted_item_drops_its_store()
    {
        var kept = new EquipPropList { Perfection = 2 };
        var item = new ItemData(9) { EquipProps = kept };

        // Each 0xFF byte has the varint continuation bit set, so the first tag never ends and
        // protobuf rejects the bytes.
        item.UpdatePropList(List(new SyncBaseInfo { Index = EquipProps, MsgValue = ByteString.CopyFrom(0xFF, 0xFF, 0xFF) }));
        Assert.Same(kept, item.EquipProps);

        item.DelItem();
        // An update after DelItem must not bring the store back, so the count stays 0 instead of
        // becoming 4.
        item.UpdatePropList(List(new SyncBaseInfo { Index = Num, Int64Value = 4 }));
        Assert.Null(item.Attrs);
        Assert.Equal(0L, item.Num);
    }
}
