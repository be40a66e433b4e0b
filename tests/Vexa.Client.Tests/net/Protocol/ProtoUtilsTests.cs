/*
 * Covers the static protocol helpers: opening received frames, parsing from bytes and JSON, packed
 * bit arrays, repeated fields, blackboard values and vector conversion. DeserializePbMsg fills a
 * MessageHandleData from a frame and, for command 1001, opens the RPC envelope to the message
 * inside. Failures show in the return value or an exception and in error lines, which tests read
 * through LogCapture, mostly after TailOf has cut the varying prefix. Captured logging is shared
 * state, hence the collection.
 */
using Google.Protobuf;
using Google.Protobuf.Collections;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class ProtoUtilsTests
{
    /// <summary>
    /// The payload doubles as allData, which matters only where a failure prints the whole frame;
    /// the other frame fields keep their defaults.
    /// </summary>
    private static MessageData Frame(int cmd, byte[] payload) => new() { cmd = cmd, data = payload, socketName = "0", allData = payload };

    [Fact]
    public void An_rpc_envelope_is_opened_to_its_carried_message()
    {
        // The envelope travels as command 1001, but the record must end up with the inner command,
        // its name and the sending entity.
        var envelope = new RpcMsg { SrcEntityID = 99, MsgID = 5255, MsgData = new SkillUseRet { SkillID = 12 }.ToByteString() };
        var handle = new MessageHandleData();

        Assert.True(ProtoUtils.DeserializePbMsg(Frame(1001, envelope.ToByteArray()), handle));

        Assert.Equal((5255, "SkillUseRet", true, 99ul), (handle.messageCmd, handle.messageName, handle.isRPC, handle.enityId));
        Assert.Equal(12, Assert.IsType<SkillUseRet>(handle.data).SkillID);
    }

    [Fact]
    public void A_direct_frame_keeps_its_command_and_no_entity()
    {
        // The expected false and 0 are also a new record's defaults, so the test shows that a
        // direct frame leaves them alone.
        var handle = new MessageHandleData();

        Assert.True(ProtoUtils.DeserializePbMsg(Frame(1020, new MsgRet { RetCode = 3 }.ToByteArray()), handle));

        Assert.Equal((1020, "MsgRet", false, 0ul), (handle.messageCmd, handle.messageName, handle.isRPC, handle.enityId));
        Assert.Equal(3, ((MsgRet)handle.data!).RetCode);
    }

    /// <summary>
    /// Envelopes carrying an empty position (command 1050), in forms a server's encoder may produce or a broken
    /// stream may bring: the receive path must open each exactly as the envelope's own parser reads it.
    /// </summary>
    [Theory]
    [InlineData("08 07 10 9A 08 1A 00")]             // fields in order
    [InlineData("1A 00 10 9A 08 08 07")]             // fields reversed
    [InlineData("20 05 08 07 10 9A 08 1A 00")]       // an unknown varint field first
    [InlineData("08 07 80 01 03 10 9A 08 1A 00")]    // an unknown field of a two-byte tag
    [InlineData("0A 01 FF 10 9A 08 1A 00")]          // the entity id in a wire form of bytes: skipped
    [InlineData("08 07 08 09 10 9A 08 1A 00")]       // the entity id twice: the last holds
    [InlineData("08 FF FF FF FF FF FF FF FF FF 01 10 9A 08 1A 00")] // the largest entity id
    [InlineData("08 07 10 9A 08 1A 00 2D 01 02 03 04")] // an unknown fixed 32-bit field last
    [InlineData("08 07 10 9A 08 1A 00 19 01 02 03 04 05 06 07 08")] // an unknown fixed 64-bit field last
    [InlineData("08 07 10 9A 08 1A 05 00")]          // message bytes longer than the envelope
    [InlineData("08 FF")]                            // an entity id cut off
    [InlineData("00 08 07")]                         // field number 0
    [InlineData("08 07 10 9A 08 1A 00 2D 01 02")]    // a fixed 32-bit field cut off
    [InlineData("08 07 10 9A 08 1A 00 0F")]          // an unknown wire type
    public void An_envelope_is_opened_as_its_own_parser_reads_it(string envelopeBytes)
    {
        // In the plain form 08 07 is field 1, the entity id, with value 7. 10 9A 08 is field 2,
        // the command: 9A gives the low seven bits, 26, and 08 gives 8 * 128 = 1024, together
        // 1050. 1A 00 is field 3, the message, with zero bytes.
        var bytes = Hex.Parse(envelopeBytes);
        RpcMsg? expected;
        try
        {
            // Protobuf's own parser sets the expectation, so the rows need no expected values;
            // null stands for an envelope it rejects.
            expected = RpcMsg.Parser.ParseFrom(bytes);
        }
        catch (InvalidProtocolBufferException)
        {
            expected = null;
        }

        using var log = new LogCapture();
        var handle = new MessageHandleData();
        var opened = ProtoUtils.DeserializePbMsg(Frame(1001, bytes), handle);

        // The pattern is false for null as well, so one check covers both opened and refused
        // envelopes.
        Assert.Equal(expected is { MsgID: 1050 }, opened);
        if (opened)
        {
            // The entity id is compared with the parser's result: 9 where the field comes twice,
            // and 0 where it has the wrong wire form and is skipped.
            Assert.Equal((expected!.SrcEntityID, 1050, true), (handle.enityId, handle.messageCmd, handle.isRPC));
            Assert.IsType<ProtoMsg.Vector3>(handle.data);
        }
    }

    /// <summary>
    /// Command 1019 has no parser. Command 1020 has one, but its bytes end after the tag 08, before
    /// the value.
    /// </summary>
    [Theory]
    [InlineData(1019u, "08 01")]
    [InlineData(1020u, "08")]
    public void An_envelope_whose_carried_message_is_unknown_or_broken_is_refused(uint innerCmd, string innerBytes)
    {
        using var log = new LogCapture();
        var envelope = new RpcMsg { SrcEntityID = 5, MsgID = innerCmd, MsgData = ByteString.CopyFrom(Hex.Parse(innerBytes)) };

        Assert.False(ProtoUtils.DeserializePbMsg(Frame(1001, envelope.ToByteArray()), new MessageHandleData()));

        // Only the last error is compared, since a message that fails to parse may log lines of
        // its own before this one.
        Assert.Equal($"[ProtoUtils] DeserializePbMsg rpc messageCmd : {innerCmd},msgData=carried message bytes,enityId=5 error!!",
            TailOf(log.TextsAt(LogLevel.Error).Last()));
    }

    [Fact]
    public void A_broken_payload_logs_the_frame_parser_lines_then_the_receive_line()
    {
        using var log = new LogCapture();

        // 0x08 is a tag without its value, so parsing fails. allData differs from data on purpose,
        // to show which of the two each log line prints.
        Assert.False(ProtoUtils.DeserializePbMsg(new MessageData { cmd = 1020, data = [0x08], socketName = "0", allData = [8, 0, 16] }, new MessageHandleData()));

        var errors = log.TextsAt(LogLevel.Error).Select(TailOf).ToArray();
        Assert.Equal(4, errors.Length);
        Assert.StartsWith("[Deserialize] : CMD 1020 ,e=", errors[0]);
        Assert.Equal("[Deserialize] : CMD 1020 , data : 8,", errors[1]);
        // Prints allData, 8,0,16, where the line before prints data, 8. The zeros are frame fields
        // that this test leaves unset.
        Assert.Equal("[Deserialize] : CMD 1020 , socket:0,AddMessageDataCMD:1020,serializeType:0,buffLength:0,dataLength:0,curBuffPosition:0,minBuffLen:0,allData:8,0,16", errors[2]);
        Assert.Equal("[ProtoUtils] DeserializePbMsg cmd : 1020 data=payload bytes  error!!", errors[3]);
    }

    [Fact]
    public void Bytes_that_do_not_parse_log_two_lines_and_an_unknown_command_none()
    {
        using var log = new LogCapture();

        // 08 01 is a complete field 1, but 10 opens field 2 and the bytes end there.
        Assert.Null(ProtoUtils.Deserialize(1020, Hex.Parse("08 01 10")));
        Assert.Equal(2, log.TextsAt(LogLevel.Error).Count());
        Assert.StartsWith("[Deserialize] : CMD 1020 , data : 8,1,16, , e: ", TailOf(log.TextsAt(LogLevel.Error).Last()));

        Assert.Null(ProtoUtils.Deserialize(1019, Hex.Parse("08 01")));
        Assert.Null(ProtoUtils.GetCMDParser(0));
        // Still the two lines from the broken bytes: an unknown command gives null without
        // logging.
        Assert.Equal(2, log.TextsAt(LogLevel.Error).Count());
    }

    [Fact]
    public void A_message_is_parsed_from_its_json_form_and_a_failure_logs_the_error_and_the_text()
    {
        Assert.Equal(new MsgRet { RetCode = 4, RetMsgID = 7 }, ProtoUtils.Deserialize(1020, "{\"RetCode\":4,\"RetMsgID\":7}"));

        // Opened after the successful parse, so the lines counted below belong to the failure
        // alone.
        using var log = new LogCapture();
        Assert.Null(ProtoUtils.Deserialize(1020, "{not json"));
        var errors = log.TextsAt(LogLevel.Error).Select(TailOf).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.StartsWith("[Deserialize] : CMD 1020 ,e=Google.Protobuf.InvalidJsonException", errors[0]);
        Assert.EndsWith(" error!!!!", errors[0]);
        Assert.Equal("[Deserialize] : CMD 1020 , data : {not json", errors[1]);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    public void Two_bit_values_are_read_from_the_low_bits_up(int index, int value)
    {
        // 0xE4 is 11 10 01 00 in binary. Read from the low end, indexes 0 to 3 give 0, 1, 2 and 3.
        // One byte holds four such values, so index 4 is outside and gives 0.
        var binary = new BaseBinary { OneDataBitNum = 2, ArrayLen = 1, Data = ByteString.CopyFrom(0xE4) };

        Assert.Equal(value, ProtoUtils.BaseBinaryContainKey(binary, index));
    }

    [Fact]
    public void A_write_inside_the_array_replaces_the_data_and_one_outside_changes_nothing()
    {
        var binary = new BaseBinary { OneDataBitNum = 2, ArrayLen = 1, Data = ByteString.CopyFrom(0xE4) };

        // Writing 1 at index 3 changes the top two bits from 11 to 01, so 11100100 becomes
        // 01100100, which is 0x64; the other three values stay as they were.
        Assert.True(ProtoUtils.BaseBinaryUpData(binary, 3, 1));
        Assert.Equal("64", Hex.Of(binary.Data.ToByteArray()));
        Assert.False(ProtoUtils.BaseBinaryUpData(binary, 4, 1));
        Assert.Equal("64", Hex.Of(binary.Data.ToByteArray()));
    }

    [Fact]
    public void Eight_bit_values_are_whole_bytes()
    {
        // 200 is above 127, so a reading that took the byte as signed would show here.
        var binary = new BaseBinary { OneDataBitNum = 8, ArrayLen = 3, Data = ByteString.CopyFrom(7, 200, 9) };

        Assert.Equal([7, 200, 9], Enumerable.Range(0, 3).Select(i => ProtoUtils.BaseBinaryContainKey(binary, i)));
    }

    [Fact]
    public void Merging_adds_the_second_fields_new_elements_once_and_subtracting_drops_the_shared_ones()
    {
        RepeatedField<int> Of(params int[] values) => [.. values];
        var first = Of(1, 2);

        // 2 is already in the first field and the second 3 repeats one just added, so only a
        // single 3 is appended.
        Assert.Equal([1, 2, 3], ProtoUtils.MergeProtoArray(first, Of(2, 3, 3), (a, b) => a == b));
        Assert.Equal([1, 3], ProtoUtils.Subtract(Of(1, 2, 3), Of(2), (a, b) => a == b));
        Assert.Equal([1, 2], ProtoUtils.Subtract(first, Of(), (a, b) => a == b));
        // first went through both a merge and a subtraction; this shows that the helpers build
        // their results without changing their input.
        Assert.Equal([1, 2], first);
    }

    [Fact]
    public void A_raw_blackboard_value_is_parsed_by_its_command()
    {
        // The command id picks the parser, and the type argument must fit the message it gives.
        var node = new BlackBoardNode
        {
            Key = "pos",
            RawValue = new RawMsg { MsgID = 1050, MsgValue = new ProtoMsg.Vector3 { X = 1, Y = 2, Z = 3 }.ToByteString() },
        };

        Assert.Equal(new ProtoMsg.Vector3 { X = 1, Y = 2, Z = 3 }, ProtoUtils.DeserializeBlackBoardCommon<ProtoMsg.Vector3>(node));
    }

    [Fact]
    public void Stored_blackboard_values_come_back_as_they_are()
    {
        // The type argument must match the kind of member that is set; asking for int where a
        // string is stored throws, as a later test shows.
        Assert.Equal(5L, ProtoUtils.DeserializeBlackBoardCommon<long>(new BlackBoardNode { Int64Value = 5 }));
        Assert.Equal("t", ProtoUtils.DeserializeBlackBoardCommon<string>(new BlackBoardNode { StringValue = "t" }));
        var targets = new ArrayUint64 { Value = { 4, 5 } };
        // The stored array message itself comes back, not a copy, so a change made by the caller
        // would show in the node.
        Assert.Same(targets, ProtoUtils.DeserializeBlackBoardCommon<ArrayUint64>(new BlackBoardNode { TargetsValue = targets }));
    }

    [Fact]
    public void A_blackboard_node_without_a_value_or_of_another_kind_fails_with_a_log_line()
    {
        using var log = new LogCapture();

        var none = Assert.Throws<InvalidOperationException>(() => ProtoUtils.DeserializeBlackBoardCommon<int>(new BlackBoardNode { Key = "k" }));
        Assert.Equal("解析 黑板 key : {bbNode.Key} 的类型为 null", none.Message);
        // A value of the wrong kind fails in the cast, unlike the missing value above, which
        // raises InvalidOperationException.
        Assert.Throws<InvalidCastException>(() => ProtoUtils.DeserializeBlackBoardCommon<int>(new BlackBoardNode { Key = "k", StringValue = "x" }));

        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("[DeserializeBlackBoardCommon] BlackBoardNode key : k ,e="));
    }

    [Fact]
    public void Positions_move_between_the_protocol_and_the_engine_vector()
    {
        // These numbers are exact in a float, and the conversion must bring them back exactly
        // equal.
        var engine = new System.Numerics.Vector3(1.5f, -2, 3);
        var proto = ProtoUtils.ConvertVec3ToProtoVec3(engine);

        Assert.Equal(engine, ProtoUtils.ConvertProtoVec3ToVec3(proto));
        // Overwrites the existing message instead of making a new one. The other direction takes
        // its target by ref, because the engine vector is a struct and a plain argument would only
        // change a copy.
        ProtoUtils.CopyV3ToPbPos(proto, new System.Numerics.Vector3(4, 5, 6));
        var copied = System.Numerics.Vector3.Zero;
        ProtoUtils.CopyPbPos2V3(ref copied, proto);
        Assert.Equal(new System.Numerics.Vector3(4, 5, 6), copied);
    }

    [Fact]
    public void A_position_property_is_read_from_its_bytes_and_other_kinds_are_refused()
    {
        // Only Z is on the wire; X and Y fall back to their defaults.
        var value = new SyncBaseInfo { MsgValue = new ProtoMsg.Vector3 { Z = 8 }.ToByteString() };

        Assert.Equal(8, ProtoUtils.DeserializePbPos(value)!.Z);
        // The int member is set here instead of the bytes, so there is no position to parse and
        // the call throws instead of giving null.
        Assert.Throws<ArgumentException>(() => ProtoUtils.DeserializePbPos(new SyncBaseInfo { Int32Value = 1 }));
    }

    /// <summary>The message of a logged line, after the logger's device and time prefix.</summary>
    private static string TailOf(string line) => line[(line.IndexOf('[') is var i and >= 0 ? i : 0)..];

    [Fact]
    public void A_blackboard_message_that_does_not_parse_is_null_and_logged_like_any_broken_payload()
    {
        using var log = new LogCapture();
        // 13 is the tag of field 1 as a fixed 32-bit value, which needs four bytes; only one
        // follows.
        var node = new BlackBoardNode { Key = "pos", RawValue = new RawMsg { MsgID = 1050, MsgValue = ByteString.CopyFrom(13, 1) } };

        // A failed parse is logged and gives null, where a missing value throws. The type argument
        // is a reference type, so the null can be returned.
        Assert.Null(ProtoUtils.DeserializeBlackBoardCommon<IMessage?>(node));

        var errors = log.TextsAt(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.EndsWith("[Deserialize] : CMD 1050 , error!!!!", errors[0]);
        Assert.Contains("[Deserialize] : CMD 1050 , data : 13,1, , e: ", errors[1]);
    }
}
