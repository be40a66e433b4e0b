/*
 * Checks how the event messages travel on the wire, with most of the weight on CommonParamData, a
 * oneof whose members carry presence. The static tables hold rows of label, message and hex for
 * writing, for reading, and for descriptor positions, built with the WireCase helpers and offered
 * beside the SchemaWireTests base. The facts below them cover what a single row cannot show:
 * replacing, clearing and merging the oneof, keeping unknown fields, and the contents of the
 * schema file.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Event;

public sealed class EventWireTests : SchemaWireTests
{
    private static ByteString Bytes(params byte[] bytes) => ByteString.CopyFrom(bytes);

    /// <summary>
    /// Oneof members are written even at their default, because the case and not the value decides:
    /// Int32Value = 0 gives 10 00, whereas no member gives nothing. Plain fields at their default
    /// are left out, so the monster without a name has no bytes for it. An enum is a varint: cb 01
    /// is 0x4b + 1*128 = 203 for MainTaskEnd. An int32 of -1 is sign-extended to 64 bits and takes
    /// ten bytes, and 1UL &lt;&lt; 63 takes nine 80 bytes and a final 01.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("no member", new CommonParamData(), ""),
        Row("int32 member at 0", new CommonParamData { Int32Value = 0 }, "10 00"),
        Row("bool member false", new CommonParamData { BoolValue = false }, "48 00"),
        Row("string member empty", new CommonParamData { StringValue = "" }, "42 00"),
        Row("int32 member -1", new CommonParamData { Int32Value = -1 }, "10 " + Minus1),
        Row("uint32 member", new CommonParamData { Uint32Value = 7 }, "18 07"),
        Row("int64 member", new CommonParamData { Int64Value = 7 }, "20 07"),
        Row("uint64 member", new CommonParamData { Uint64Value = 7 }, "28 07"),
        Row("float member 1", new CommonParamData { FloatValue = 1f }, "35 00 00 80 3f"),
        Row("double member 1", new CommonParamData { DoubleValue = 1d }, "39 00 00 00 00 00 00 f0 3f"),
        Row("raw member", new CommonParamData { RawValue = new RawMsg { MsgID = 4, MsgValue = Bytes(1) } }, "52 05 08 04 12 01 01"),
        Row("raw member empty", new CommonParamData { RawValue = new RawMsg() }, "52 00"),
        Row("default event node", new EventNode(), ""),
        Row("event node with empty subject", new EventNode { Obj = new CommonParamData() }, "12 00"),
        Row("event node with parameters", new EventNode
        {
            Event = EventIDEnum.MonsterBeKilled, Param = { new CommonParamData { Int32Value = 1 }, new CommonParamData() },
        }, "08 16 1a 02 10 01 1a 00"),
        Row("new level-start event", new NoticeEvent { Op = NoticeEvent.Types.Operator.NewEvent, Event = EventIDEnum.LevelStart, Count = 3 },
            "08 01 10 01 18 03"),
        Row("event lists", new NewEvents { Events = { new NoticeEvent { Count = 1 } } }, "0a 02 18 01"),
        Row("node lists", new NoticeEvents { Events = { new EventNode { Event = EventIDEnum.MainTaskEnd } } }, "0a 03 08 cb 01"),
        Row("monster without name", new MonsterDataToMsg { MonsterID = 1, MapType = 2 }, "08 01 20 02"),
        Row("unsigned ids above 2^63", new MonsterDataToMsg { NttID = ulong.MaxValue, SpaceID = 1UL << 63 },
            "18 ff ff ff ff ff ff ff ff ff 01 28 80 80 80 80 80 80 80 80 80 01"),
        Row("job skill", new BattleSkillDataToMsg { JobSkillID = 3 }, "08 03"),
        Row("item", new ItemDataToMsg { ItemID = 3 }, "08 03"),
        Row("map", new MapDataToMsg { MapID = 3 }, "08 03"),
        Row("interactive object", new InterDataToMsg { InterID = 3 }, "08 03"),
        Row("control", new ControlData { GroupID = 1, PlayID = 2, ControlID = 3 }, "08 01 10 02 18 03"),
        Row("friend applications", new FriendApplyClientNtf { Num = 2 }, "08 02"),
    ];

    /// <summary>
    /// These inputs are not what the writer would produce, so they test the parser alone. In the
    /// first row int32 5 (10 05) is replaced by the string that follows. In the second, both raw
    /// messages are the same member, so they merge: MsgID becomes 2 while MsgValue 09 survives from
    /// the first. In the third, the number 64 is stored in the enum field as it arrived.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("the last member on the wire wins", new CommonParamData { StringValue = "A" }, "10 05 42 01 41"),
        Row("two raw members merge", new CommonParamData { RawValue = new RawMsg { MsgID = 2, MsgValue = Bytes(9) } },
            "52 05 08 01 12 01 09 52 02 08 02"),
        Row("event number 64 is kept", new EventNode { Event = (EventIDEnum)64 }, "08 40"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(CommonParamData.Descriptor, "event.proto", 0),
        Position(EventNode.Descriptor, "event.proto", 2),
        Position(NoticeEvent.Descriptor, "event.proto", 4),
        Position(InterDataToMsg.Descriptor, "event.proto", 9),
        Position(FriendApplyClientNtf.Descriptor, "event.proto", 11),
    ];

    /// <summary>
    /// The case enum doubles as the field number, so renumbering a member changes both the wire tag
    /// and these values; None is 0, which is not a legal field number.
    /// </summary>
    [Theory]
    [InlineData(CommonParamData.ValueOneofCase.None, 0)]
    [InlineData(CommonParamData.ValueOneofCase.Int32Value, 2)]
    [InlineData(CommonParamData.ValueOneofCase.StringValue, 8)]
    [InlineData(CommonParamData.ValueOneofCase.BoolValue, 9)]
    [InlineData(CommonParamData.ValueOneofCase.RawValue, 10)]
    public void CaseNumbersAreFieldNumbers(CommonParamData.ValueOneofCase valueCase, int number) =>
        Assert.Equal(number, (int)valueCase);

    /// <summary>
    /// The members share one slot. Reading a member that is not held returns its default instead of
    /// throwing, hence 0 after the string is set. Assigning null to the message member is allowed
    /// and empties the oneof, unlike a string member, which refuses null.
    /// </summary>
    [Fact]
    public void SettingAMemberDiscardsTheOneHeldBefore()
    {
        var value = new CommonParamData { Int32Value = 5 };
        value.StringValue = "x";
        Assert.Equal(CommonParamData.ValueOneofCase.StringValue, value.ValueCase);
        Assert.Equal(0, value.Int32Value);
        value.RawValue = null;
        Assert.Equal(CommonParamData.ValueOneofCase.None, value.ValueCase);
        Assert.Equal("", value.StringValue);
    }

    [Fact]
    public void ClearingTheOneofDropsTheValue()
    {
        var value = new CommonParamData { Uint64Value = 7 };
        value.ClearValue();
        Assert.Equal(CommonParamData.ValueOneofCase.None, value.ValueCase);
        Assert.Empty(value.ToByteArray());
    }

    /// <summary>
    /// A merge copies the member held by the source; a source at None has nothing to copy, so it
    /// cannot be used to clear the target.
    /// </summary>
    [Fact]
    public void MergingANoneValueKeepsTheHeldOne()
    {
        var value = new CommonParamData { Uint64Value = 7 };
        value.MergeFrom(new CommonParamData());
        Assert.Equal(CommonParamData.ValueOneofCase.Uint64Value, value.ValueCase);
        Assert.Equal(7UL, value.Uint64Value);
    }

    /// <summary>
    /// When both sides hold the raw member, the merge goes field by field: MsgID 1 becomes 2, but
    /// the bytes stay because the source leaves MsgValue empty. Replacing the whole message would
    /// lose them.
    /// </summary>
    [Fact]
    public void MergingRawIntoRawMergesTheMessages()
    {
        var value = new CommonParamData { RawValue = new RawMsg { MsgID = 1, MsgValue = Bytes(9) } };
        value.MergeFrom(new CommonParamData { RawValue = new RawMsg { MsgID = 2 } });
        Assert.Equal(new RawMsg { MsgID = 2, MsgValue = Bytes(9) }, value.RawValue);
    }

    /// <summary>
    /// Tag 20 is field 4, which ControlData does not declare. It arrives first but is written last,
    /// since known fields are written from their properties and the kept unknown ones are appended
    /// afterwards.
    /// </summary>
    [Fact]
    public void UnknownFieldOfAControlIsWrittenBackAfterTheKnownOnes() =>
        WireAssert.Rewrites(ControlData.Descriptor, "20 01 08 01 10 02 18 03", "0801100218032001");

    [Fact]
    public void FileImportsOptionsAndBaseAndDeclaresFiveEnumerations()
    {
        var file = EventReflection.Descriptor;
        Assert.Equal(["gogo.proto", "base.proto"], file.Dependencies.Select(d => d.Name));
        // Four enumerations stand at file level; the fifth, Operator, is nested in NoticeEvent and
        // therefore appears in that message's descriptor instead of this list.
        Assert.Equal(["EventIDEnum", "PartnerOperateEnum", "ItemGetSourceEnum", "GamePlayEnum"], file.EnumTypes.Select(e => e.Name));
        Assert.Equal(105, file.EnumTypes[0].Values.Count);
        Assert.Equal("Operator", Assert.Single(NoticeEvent.Descriptor.EnumTypes).Name);
    }
}
