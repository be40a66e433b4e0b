/*
 * Checks the compiled descriptor of item.proto: message order, imports, enumerations, nested types
 * and the database options on persistent records. The tests start from static descriptors, either
 * ItemReflection.Descriptor for the whole schema or a class's own Descriptor, so no message is
 * encoded and nothing passes from one test to the next. MessageOrder is the complete list, and the
 * numbers in the position test are zero-based indexes into the same order. Options that
 * GogoExtensions declares are read as typed extensions, while three more are read by number
 * through UndeclaredOption.
 */
using Gogoproto;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Item;

public sealed class ItemDescriptorTests
{
    /// <summary>
    /// The position counts as much as the name, because the comparison is ordered. A message
    /// inserted in the middle moves the later ones up by one, so this list and the indexes in
    /// Classes_answer_with_the_entry_at_their_position must change together.
    /// </summary>
    private static readonly string[] MessageOrder =
    [
        "ItemSpaceMD", "ItemMD", "EquipSlotMD", "EntityPropEntryMD", "EqRecastMD", "TweeterMD", "CommonEntryProp",
        "EquipPropList", "Dropinfo", "RewardInfo", "StorageDrugsMd", "CombatSkill", "CombatSkillList", "GemSlot",
        "GemSlotList", "ExtractaAmuletMD", "RecastModel", "ReEventInfo", "ReHistoryModel", "TreasureData",
        "CommonEntryPropsModel", "ItemUseReq", "ItemUseSrv", "ItemAddDelReq", "ItemAddDelSrv", "DropNotify",
        "WearEquipReq", "WearEquipRet", "TakeOffEquipReq", "TakeOffEquipRet", "DropListSrv", "UseItemCDInfoNtf",
        "DelItemReq", "DelItemRet", "OneUseDrugReq", "UseDrugSrvReq", "UseDrugSrvRet", "UpdateStorageDrugsReq",
        "EquipSlotUpgradeReq", "EquipSlotUpgradeRet", "EquipSlotData", "EquipSlotAllNotice", "EquipSlotDifferNotice",
        "EquipRefineReq", "EquipRefineRet", "CommonEntityPropChangeSrv", "WearParEquipReq", "WearParEquipRet",
        "TakeOffParEquipReq", "TakeOffParEquipRet", "GemSynthesizedReq", "GemSynthesizedRet", "WearAmuletReq",
        "WearAmuletRet", "TakeOffAmuletReq", "TakeOffAmuletRet", "PolishAmuletReq", "PolishAmuletRet",
        "ExtractAmuletReq", "ExtractAmuletRet", "ChooseExtractReq", "ChooseExtractRet", "RandHeraldryReq",
        "RandHeraldryRet", "HeraldryWearReq", "HeraldryWearRet", "HeraldryTakeOffReq", "HeraldryTakeOffRet",
        "ItemResolveReq", "ItemResolveRet", "TempItemList", "EqRecastReq", "EqRecastRet", "ChooseEqRecastReq",
        "ChooseEqRecastRet", "OpenBoxReq", "OpenBoxRet", "ReItemSrv", "AddItemSrv", "WearTweeterReq", "WearTweeterRet",
        "TakeOffTweeterReq", "TakeOffTweeterRet", "UpTweeterReq", "UpTweeterRet", "SynthesizedItemReq",
        "BoxRareItemBroadNtf",
    ];

    [Fact]
    public void Every_message_sits_at_its_position_and_is_its_own_class()
    {
        // MessageTypes holds top-level messages only, so map entries and other nested types do not
        // belong in MessageOrder.
        var messages = ItemReflection.Descriptor.MessageTypes;
        Assert.Equal(MessageOrder, messages.Select(m => m.Name));
        // ClrType is the generated class bound to the entry. Comparing names catches a class that
        // is bound to its neighbour's slot even when the list itself is in order.
        Assert.All(messages, m => Assert.Equal(m.Name, m.ClrType.Name));
    }

    /// <summary>
    /// Works in the opposite direction to the test above: it starts from a class's static
    /// Descriptor and checks the index that it reports. The samples include both ends (0 and 86)
    /// and the neighbours 20 and 21, so a shift by one shows up.
    /// </summary>
    [Fact]
    public void Classes_answer_with_the_entry_at_their_position()
    {
        WireAssert.PositionInFile(ItemSpaceMD.Descriptor, 0);
        WireAssert.PositionInFile(ItemMD.Descriptor, 1);
        WireAssert.PositionInFile(CommonEntryPropsModel.Descriptor, 20);
        WireAssert.PositionInFile(ItemUseReq.Descriptor, 21);
        WireAssert.PositionInFile(UseDrugSrvRet.Descriptor, 36);
        WireAssert.PositionInFile(ChooseExtractRet.Descriptor, 61);
        WireAssert.PositionInFile(ItemResolveRet.Descriptor, 69);
        WireAssert.PositionInFile(WearTweeterReq.Descriptor, 79);
        WireAssert.PositionInFile(BoxRareItemBroadNtf.Descriptor, 86);
    }

    [Fact]
    public void File_header_enumerations_and_imports()
    {
        var file = ItemReflection.Descriptor;
        Assert.Equal("item.proto", file.Name);
        Assert.Equal("protoMsg", file.Package);
        Assert.Equal("proto3", file.ToProto().Syntax);
        Assert.Equal(["EntryCfgType", "DrugType", "EquipOPResult"], file.EnumTypes.Select(e => e.Name));
        // Import order is part of the check: the options schema comes first, then the base schema.
        Assert.Equal([GogoReflection.Descriptor, BaseReflection.Descriptor], file.Dependencies);
        Assert.True(file.GetOptions().GetExtension(GogoExtensions.MessagenameAll));
    }

    [Fact]
    public void Types_of_the_base_schema_resolve_into_it()
    {
        // Assert.Same asks for the identical descriptor object, so a second message with the same
        // name and fields would fail. FindFieldByName takes the name used in the schema, not the
        // C# property name.
        Assert.Same(ProtoMsg.Vector3.Descriptor, TreasureData.Descriptor.FindFieldByName("TreasurePos").MessageType);
        Assert.Same(BaseData.Descriptor, ReItemSrv.Descriptor.FindFieldByName("ItemBc").MessageType);
    }

    [Fact]
    public void Nested_result_enumerations_are_distinct_types_under_their_own_parent()
    {
        MessageDescriptor[] replies = [WearEquipRet.Descriptor, TakeOffEquipRet.Descriptor, WearParEquipRet.Descriptor, TakeOffParEquipRet.Descriptor];
        // Assert.Single fails on none or several and otherwise returns the element. The list
        // therefore has one enumeration per reply in the order of replies, which is why results[0]
        // belongs to WearEquipRet.
        var results = replies.Select(r => Assert.Single(r.EnumTypes)).ToList();
        Assert.All(results, e => Assert.Equal("Result", e.Name));
        // The four enumerations share the name Result, so only their CLR types can tell them
        // apart. If two replies shared one type, the distinct count would drop below 4.
        Assert.Equal(4, results.Select(e => e.ClrType).Distinct().Count());
        Assert.Equal(typeof(WearEquipRet.Types.Result), results[0].ClrType);
        Assert.Equal(typeof(EntityPropEntryMD.Types.ChangeReason), Assert.Single(EntityPropEntryMD.Descriptor.EnumTypes).ClrType);
    }

    [Fact]
    public void Map_entries_keep_their_order()
    {
        // Each map field produces a nested message named after the field with Entry added, so a
        // map field AddInfos gives AddInfosEntry. Renaming or reordering the map fields changes
        // this list.
        Assert.Equal(["AddInfosEntry", "DelInfosEntry"], ItemAddDelReq.Descriptor.NestedTypes.Select(n => n.Name));
        Assert.Equal("CdInfoEntry", Assert.Single(UseItemCDInfoNtf.Descriptor.NestedTypes).Name);
        Assert.Equal("InfosEntry", Assert.Single(UseDrugSrvReq.Descriptor.NestedTypes).Name);
    }

    /// <summary>
    /// A message with no fields still takes a slot, here 36 and 61 in MessageOrder. Leaving one out
    /// would shift the messages after it.
    /// </summary>
    [Fact]
    public void Messages_without_fields_still_have_entries()
    {
        Assert.Empty(UseDrugSrvRet.Descriptor.Fields.InDeclarationOrder());
        Assert.Empty(ChooseExtractRet.Descriptor.Fields.InDeclarationOrder());
    }

    [Theory]
    [InlineData(typeof(ItemSpaceMD), "itemspace", "ID")]
    [InlineData(typeof(ItemMD), "items", "ID")]
    [InlineData(typeof(EquipSlotMD), "equipslot", "ID")]
    [InlineData(typeof(EntityPropEntryMD), "entry", "ID")]
    [InlineData(typeof(EqRecastMD), "eqrecasts", "")]
    [InlineData(typeof(TweeterMD), "tweeter", "ID")]
    public void Persistent_records_carry_their_table_options(Type record, string table, string keyName)
    {
        // Single throws unless exactly one top-level message is bound to the class, so a missing
        // record fails here and not in a later option check.
        var message = ItemReflection.Descriptor.MessageTypes.Single(m => m.ClrType == record);
        var options = message.GetOptions();
        Assert.Equal(table, options.GetExtension(GogoExtensions.Dbtablename));
        // GetExtension returns the default when an option is absent. HasExtension is what proves
        // that the key name was really set on the record.
        Assert.True(options.HasExtension(GogoExtensions.KeyName));
        Assert.Equal(keyName, options.GetExtension(GogoExtensions.KeyName));
        Assert.True(options.GetExtension(GogoExtensions.Dbpartial));
        Assert.True(options.GetExtension(GogoExtensions.Dbdelete));
        // This option is looked up by its field number and compared as an unsigned 64-bit zero,
        // whereas 64045 and 65020 further down are compared as text. The literal's type matters,
        // because a plain int 0 is a different kind of value.
        Assert.Equal(0UL, UndeclaredOption.Read(options, 64046));
        // Every column of a persistent record names its column settings.
        Assert.All(message.Fields.InDeclarationOrder(),
            f => Assert.StartsWith("gorm:\"", f.GetOptions().GetExtension(GogoExtensions.Moretags)));
    }

    /// <summary>
    /// Checks exact tags where the record test checks only the gorm prefix. The tag "-" tells GORM
    /// to leave the field out of the table, so EquipProps has no column of its own.
    /// </summary>
    [Theory]
    [InlineData("ID", "gorm:\"primarykey;column:id\"")]
    [InlineData("PID", "gorm:\"index;column:pid\"")]
    [InlineData("HeroID", "gorm:\"column:heroid\"")]
    [InlineData("EquipProps", "gorm:\"-\"")]
    public void Item_record_columns(string field, string tag) =>
        Assert.Equal(tag, ItemMD.Descriptor.FindFieldByName(field).GetOptions().GetExtension(GogoExtensions.Moretags));

    [Fact]
    public void Item_sub_records_share_the_extra_data_column()
    {
        // The record and its four sub-record fields must name the same column, so a rename has to
        // be made on the message option and on each field option.
        Assert.Equal("ExData", UndeclaredOption.Read(ItemMD.Descriptor.GetOptions(), 64045));
        foreach (var name in new[] { "EquipProps", "CombatSkills", "GemSlots", "TData" })
        {
            var options = ItemMD.Descriptor.FindFieldByName(name).GetOptions();
            Assert.Equal("ExData", UndeclaredOption.Read(options, 65020));
            Assert.True(options.GetExtension(GogoExtensions.Nullable));
        }
        var propsModel = EntityPropEntryMD.Descriptor.FindFieldByName("PropsModel").GetOptions();
        // An absent boolean option also reads as false. Checking presence first shows that
        // PropsModel sets nullable to false explicitly, unlike the four fields above, where it is
        // true.
        Assert.True(propsModel.HasExtension(GogoExtensions.Nullable));
        Assert.False(propsModel.GetExtension(GogoExtensions.Nullable));
        Assert.Equal("gorm:\"type:blob;column:propsmodel\"", propsModel.GetExtension(GogoExtensions.Moretags));
    }
}
