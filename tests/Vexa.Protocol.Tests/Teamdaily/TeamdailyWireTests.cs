/*
 * Checks the teamdaily.proto messages in both directions: Encodings fixes the bytes a message
 * produces, and Readings covers byte forms that are accepted although the writer would lay them
 * out differently. Further tests cover unknown fields, undeclared enum numbers and map merging,
 * and the last ones check message order and imports. Comparisons of bytes go through WireAssert,
 * with the cases supplied as theory data.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Teamdaily;

public class TeamdailyWireTests
{
    private const string MinusOne = "ff ff ff ff ff ff ff ff ff 01";

    /// <summary>
    /// Numeric lists are packed: members 1 and 300 share one tag and a length of 3, giving 0a 03 01
    /// ac 02. Lists of records repeat the tag per element, even for an empty one (12 00). A map
    /// entry is a small record with the key as field 1 and the value as field 2, and a value of 0
    /// or false is left out, so [5] = 0 becomes 0a 02 08 05.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new TDGameEndNtf { IsSuccess = -1 }, "08 " + MinusOne },
        { new TDGameEndNtf { IsSuccess = 2 }, "08 02" },
        { new TDGameEndNtf { BossDeadPos = new ProtoMsg.Vector3() }, "2a 00" },
        { new TDGameEndNtf { CommonList = { new Dropinfo(), new Dropinfo { Itemid = 1 } }, ExtraList = { new Dropinfo() } }, "12 00 12 02 08 01 1a 00" },
        { new TDEntryOpenNtf(), "" },
        { new TDEntryOpenNtf { IsWait = true }, "68 01" },
        { new TDEntryOpenNtf { TeamName = "a" }, "5a 01 61" },
        { new TDCaptainNewRoomReqSrv { Entry = new TDEntryOpenNtf() }, "12 00" },
        { new TDCaptainNewRoomReqSrv { Members = { 1, 300 } }, "0a 03 01 ac 02" },
        { new TDLevelDataNtf { DeadLogs = { [5] = 0 } }, "0a 02 08 05" },
        { new TDMemberJoinNtf { CallList = { [3] = false } }, "12 02 08 03" },
        { new TDMemberJoinNtf { CallList = { [3] = true } }, "12 04 08 03 10 01" },
        { new TDReviveRet { Ret = TDResult.TdrFailNotInSameMap }, "08 06" },
        { new TDCaptainStartRet(), "" },
        { new TDChallangeWindowRet { MonsterIndex = 3 }, "08 03" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// A reader has to take packed and single elements of the same list, even mixed, and keep their
    /// order: 1, then packed 300, then 7. For a repeated map key the later entry wins, and its
    /// missing value means false. An entry without a key is stored under 0.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "08 01 08 ac 02", new TDCaptainNewRoomReqSrv { Members = { 1, 300 } } },
        { "08 01 0a 02 ac 02 08 07", new TDCaptainNewRoomReqSrv { Members = { 1, 300, 7 } } },
        { "12 04 08 03 10 01 12 02 08 03", new TDMemberJoinNtf { CallList = { [3] = false } } },
        { "0a 02 10 09", new TDLevelDataNtf { DeadLogs = { [0] = 9 } } },
        { "2a 00", new TDGameEndNtf { BossDeadPos = new ProtoMsg.Vector3() } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    public static TheoryData<MessageDescriptor> MessagesWithoutFields => new()
    {
        TDReviveReq.Descriptor, TDStartChanllengeReq.Descriptor, TDCaptainStartReq.Descriptor,
        TDCaptainStartRet.Descriptor, TDChallangeWindowReq.Descriptor,
    };

    [Theory]
    [MemberData(nameof(MessagesWithoutFields))]
    public void MessagesWithoutFieldsKeepWhatArrives(MessageDescriptor type)
    {
        // With no declared fields, both the varint in field 1 and the one-byte string in field 2
        // end up as unknown fields. Those count in equality, so the result differs from a fresh
        // instance.
        var parsed = WireAssert.Rewrites(type, "08 01 12 01 61", "08 01 12 01 61");
        Assert.NotEqual(Activator.CreateInstance(type.ClrType), parsed);
    }

    [Fact]
    public void UndeclaredResultNumberIsKeptAndShownAsANumber()
    {
        var reply = (TDReviveRet)WireAssert.Rewrites(TDReviveRet.Descriptor, "08 09", "08 09");
        Assert.Equal(9, (int)reply.Ret);
        // No declared name exists for 9, so the JSON text falls back to the bare number.
        Assert.Equal("{ \"Ret\": 9 }", reply.ToString());
    }

    [Fact]
    public void MergedMapTakesTheSourceValueForAKeyBothHold()
    {
        var target = new TDLevelDataNtf { DeadLogs = { [5] = 1, [6] = 2 } };
        target.MergeFrom(new TDLevelDataNtf { DeadLogs = { [5] = 7 } });
        // Key 5 takes the source's 7, and key 6, which only the target has, survives.
        Assert.Equal(new TDLevelDataNtf { DeadLogs = { [5] = 7, [6] = 2 } }, target);
    }

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { TDReviveReq.Descriptor, 0 },
        { TDGameEndNtf.Descriptor, 4 },
        { TDEntryOpenNtf.Descriptor, 7 },
        { TDMemberJoinNtf.Descriptor, 12 },
        { TDCaptainNewRoomReqSrv.Descriptor, 13 },
        { TDChallangeWindowRet.Descriptor, 17 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "teamdaily.proto", index);

    [Fact]
    public void FileHoldsEighteenEmptyByDefaultMessagesAndItsImports()
    {
        var file = TeamdailyReflection.Descriptor;
        Assert.Equal(18, file.MessageTypes.Count);
        Assert.Equal(new[] { "gogo.proto", "base.proto", "item.proto" }, file.Dependencies.Select(d => d.Name));
        Assert.Equal("TDResult", Assert.Single(file.EnumTypes).Name);
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
