/*
 * Checks, through protobuf reflection, the descriptors behind the generated classes of base.proto
 * and the option schema gogo.proto. The base tests compare message order, class names,
 * enumerations, oneofs, map entries and scan options with expected values written here, so a
 * schema edit has to be matched by an edit of those values. Other tests check that the schemas
 * share one descriptor instance each, since base.proto imports gogo.proto and is itself imported
 * by the item schema.
 */
using Gogoproto;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Base;

public sealed class BaseDescriptorTests
{
    /// <summary>
    /// Names in descriptor order, compared as a sequence, so an inserted, removed or moved message
    /// fails the test. The index counts from zero: MsgRet is 5 and the last entry,
    /// I64WithI64MapData, is 35. The positions passed to WireAssert.PositionInFile follow the same
    /// count.
    /// </summary>
    private static readonly string[] MessageOrder =
    [
        "SyncBaseInfo", "RpcMsg", "PropBaseSyncList", "RawMsg", "BattlePropData", "MsgRet", "CommonRewardNtf",
        "PlayerOffineSrv", "PlayerReloadSrv", "PlayerLogoutSrv", "Client2ThirdReq", "Client2ThirdRet", "Client2LinkSrv",
        "Client2CenterReq", "Client2CenterSrv", "RouteMsgToOtherSrvReq", "RouteMsgToOtherSrvRet", "UNUSED_Center2SrvReq",
        "UNUSED_Center2SrvRet", "Server2LinkSrv", "Vector3", "ArrayVector3", "RespParam", "BaseData", "BaseBinary",
        "BaseItemData", "DropSet", "WaitMonNode", "UserBaseData", "I32WithBoolMapData", "I64WithBoolMapData",
        "UI64WithI32MapData", "UI64ArrayData", "I64ArrayData", "I32WithI32MapData", "I64WithI64MapData",
    ];

    /// <summary>
    /// Compared as a set against the Dbscan option, so order does not matter here, but each name
    /// must also occur in MessageOrder to be checked.
    /// </summary>
    private static readonly string[] MarkedForScan =
    [
        "Vector3", "BaseData", "BaseBinary", "UserBaseData", "I32WithBoolMapData", "I64WithBoolMapData",
        "UI64WithI32MapData", "UI64ArrayData", "I64ArrayData", "I32WithI32MapData", "I64WithI64MapData",
    ];

    [Fact]
    public void Every_message_sits_at_its_position_and_is_its_own_class()
    {
        var messages = BaseReflection.Descriptor.MessageTypes;
        Assert.Equal(MessageOrder, messages.Select(m => m.Name));
        // The schema name and the C# class name must be identical, odd spellings and underscores
        // included.
        Assert.All(messages, m => Assert.Equal(m.Name, m.ClrType.Name));
        Assert.All(messages, m => Assert.Equal("ProtoMsg", m.ClrType.Namespace));
    }

    [Fact]
    public void Classes_answer_with_the_entry_at_their_position()
    {
        WireAssert.PositionInFile(SyncBaseInfo.Descriptor, 0);
        WireAssert.PositionInFile(MsgRet.Descriptor, 5);
        WireAssert.PositionInFile(PlayerOffineSrv.Descriptor, 7);
        WireAssert.PositionInFile(UNUSED_Center2SrvReq.Descriptor, 17);
        WireAssert.PositionInFile(Vector3.Descriptor, 20);
        WireAssert.PositionInFile(RespParam.Descriptor, 22);
        WireAssert.PositionInFile(BaseBinary.Descriptor, 24);
        WireAssert.PositionInFile(I64WithI64MapData.Descriptor, 35);
    }

    [Fact]
    public void File_header_enumerations_and_import()
    {
        var file = BaseReflection.Descriptor;
        var proto = file.ToProto();
        Assert.Equal("base.proto", file.Name);
        Assert.Equal("protoMsg", file.Package);
        Assert.Equal("proto3", proto.Syntax);
        Assert.Equal(["TargetTypeEnum", "GamePlay"], file.EnumTypes.Select(e => e.Name));
        Assert.Equal(typeof(GamePlay), file.EnumTypes[1].ClrType);
        // Assert.Single both requires exactly one import and returns it, so the identity check has
        // no index to get wrong.
        Assert.Same(GogoReflection.Descriptor, Assert.Single(file.Dependencies));
        Assert.True(file.GetOptions().GetExtension(GogoExtensions.MessagenameAll));
        Assert.Empty(proto.Service);
    }

    [Fact]
    public void Building_is_done_once_and_after_the_option_schema()
    {
        Assert.Same(BaseReflection.Descriptor, Vector3.Descriptor.File);
        // An importing schema must resolve base.proto to the same object, not to an equal copy,
        // because descriptors are compared by reference.
        Assert.Same(BaseReflection.Descriptor, ItemReflection.Descriptor.Dependencies.Single(d => d.Name == "base.proto"));
        Assert.Same(GogoReflection.Descriptor, BaseReflection.Descriptor.Dependencies[0]);
    }

    [Fact]
    public void Oneofs_and_map_entries_are_described_under_their_message()
    {
        var propValue = Assert.Single(SyncBaseInfo.Descriptor.Oneofs);
        Assert.Equal("PropValue", propValue.Name);
        // Range takes a start and a count, so this means fields 2 to 10; field 1 is Index, outside
        // the oneof. The RespParam range below is 1 to 7.
        Assert.Equal(Enumerable.Range(2, 9), propValue.Fields.Select(f => f.FieldNumber));
        Assert.Equal(Enumerable.Range(1, 7), Assert.Single(RespParam.Descriptor.Oneofs).Fields.Select(f => f.FieldNumber));

        var dataEntry = Assert.Single(BaseData.Descriptor.NestedTypes);
        Assert.Equal("DataEntry", dataEntry.Name);
        // Protobuf turns a map field into a repeated nested message named after the field plus
        // "Entry", and this option is what tells it from an ordinary nested message.
        Assert.True(dataEntry.GetOptions().MapEntry);
        Assert.Equal("ListEntry", Assert.Single(I32WithBoolMapData.Descriptor.NestedTypes).Name);
    }

    [Fact]
    public void Declaration_order_may_differ_from_field_numbers()
    {
        var fields = UNUSED_Center2SrvReq.Descriptor.Fields.InDeclarationOrder().Select(f => f.FieldNumber);
        // The descriptor keeps the order of the schema text, while the bytes are written by
        // ascending field number, as the UNUSED_Center2SrvReq row in ByteExampleTests shows.
        Assert.Equal([1, 4, 5, 6, 7, 2, 3], fields);
    }

    [Fact]
    public void Only_the_storage_containers_are_marked_for_scanning()
    {
        foreach (var message in BaseReflection.Descriptor.MessageTypes)
        {
            var options = message.GetOptions();
            // A message without options may return null, and an option can be present but false;
            // both count as not marked.
            var marked = options is not null && options.HasExtension(GogoExtensions.Dbscan) && options.GetExtension(GogoExtensions.Dbscan);
            // Comparing the two booleans catches a missing mark as well as an unexpected one, and
            // the message name tells which entry failed.
            Assert.True(MarkedForScan.Contains(message.Name) == marked, message.Name);
        }
    }

    [Fact]
    public void Option_schema_declares_options_only()
    {
        var file = GogoReflection.Descriptor;
        Assert.Equal("gogo.proto", file.Name);
        Assert.Equal("gogoproto", file.Package);
        Assert.Equal("", file.ToProto().Syntax); // proto2: the record names no syntax
        Assert.Equal("google/protobuf/descriptor.proto", Assert.Single(file.Dependencies).Name);
        Assert.Empty(file.MessageTypes);
        Assert.Empty(file.EnumTypes);
        // The generator's set plus the database options; the extra-data numbers that item records carry are not declared.
        var numbers = file.Extensions.UnorderedExtensions.Select(e => e.FieldNumber).ToHashSet();
        // The set drops repeated numbers, so together with the count of 82 declarations further
        // down it shows that no number is used twice.
        Assert.Equal(82, numbers.Count);
        Assert.Contains(67008, numbers);
        // Assert.Subset takes the superset first: the six listed numbers must all occur among the
        // declared ones.
        Assert.Subset(numbers, new HashSet<int> { 63040, 64040, 64041, 64042, 64043, 64044 });
        Assert.DoesNotContain(64045, numbers);
        Assert.DoesNotContain(64046, numbers);
        Assert.DoesNotContain(65020, numbers);
        Assert.Equal(82, file.ToProto().Extension.Count);
        // Three file options name packages and a class for other languages' generators.
        var options = file.ToProto().Options;
        Assert.True(options.HasJavaPackage && options.HasJavaOuterClassname && options.HasGoPackage);
        // The serialized length reacts to changes the checks above miss, such as a renamed
        // extension of another length, but not to an edit that keeps the byte count.
        Assert.Equal(4736, file.ToProto().CalculateSize());
    }
}
