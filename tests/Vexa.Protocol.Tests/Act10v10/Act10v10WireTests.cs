/*
 * Pins the wire format and the schema of the ten-against-ten messages. Theory rows go through
 * WireAssert: Encodings from message to bytes, Readings from bytes to message, Positions from
 * descriptor to place in the file. The facts cover what a plain row cannot show, such as unknown
 * fields, equality, merging, descriptor options and the file's contents.
 */
using Gogoproto;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Act10v10;

public class Act10v10WireTests
{
    /// <summary>
    /// A negative int32 is sign-extended to 64 bits before it is written as a varint, so -1 takes
    /// ten bytes.
    /// </summary>
    private const string MinusOne = "ff ff ff ff ff ff ff ff ff 01";

    /// <summary>
    /// Field 20 gives the tag 20 * 8 = 160, which needs two bytes, a0 01. The value 300 is ac 02,
    /// as 0x2c + 2 * 128 = 300, so the packed list 1, 300 has length 3. An empty list element still
    /// takes 0a 00, which keeps the element count.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new Battle10RegisterMD { Level = 1 }, "50 01" },
        { new Battle10RegisterMD { MatchIndex = 2 }, "58 02" },
        { new Battle10RegisterMD { Stage = -1 }, "10 " + MinusOne },
        { new BFNoticDataNtf { Score = 1 }, "a0 01 01" },
        { new BFNoticDataNtf { NoticeType = BFNoticeType.BfNtBossFirst }, "08 0c" },
        { new B10InstanceData { Reds = { 1, 2 } }, "1a 02 01 02" },
        { new B10InstanceData { Blues = { 7 } }, "22 01 07" },
        { new BFGetStatesRet { Stages = { 1, 300 } }, "0a 03 01 ac 02" },
        { new BFRegisterDataRet { StageData = { [3] = true } }, "0a 04 08 03 10 01" },
        { new BFRegisterDataReq { PID = 5 }, "10 05" },
        { new B10PlayStartI2LRet { Data = new B10PlayStartI2L() }, "0a 00" },
        { new B10PlayStartI2LRet(), "" },
        { new BFTeamModel { TeamDatas = { new B10PersonModel(), new B10PersonModel { Score = 4 } } }, "0a 00 0a 02 20 04" },
        { new BFGameStartI2IRet { UserList = { 300 } }, "0a 02 ac 02" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// These inputs are valid but not what the writer produces: unpacked lists, packed and single
    /// values mixed, and repeated fields. In the map row the second entry for key 3 has no value,
    /// which reads as false and replaces the earlier true.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "18 01 18 02", new B10InstanceData { Reds = { 1, 2 } } },
        { "1a 01 01 18 02", new B10InstanceData { Reds = { 1, 2 } } },
        { "08 01 08 ac 02", new BFGetStatesRet { Stages = { 1, 300 } } },
        { "0a 04 08 03 10 01 0a 02 08 03", new BFRegisterDataRet { StageData = { [3] = false } } },
        { "08 01 08 02", new Battle10RegisterMD { StartTime = 2 } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    /// <summary>
    /// 08 10 is field 1 with the number 16; the enum property holds it as an integer, so it
    /// survives reading and writing.
    /// </summary>
    [Fact]
    public void UnnamedNoticeTypeTravelsAsItsNumber()
    {
        var notice = (BFNoticDataNtf)WireAssert.Rewrites(BFNoticDataNtf.Descriptor, "08 10", "08 10");
        Assert.Equal(16, (int)notice.NoticeType);
    }

    /// <summary>
    /// 08 07 is field 1, which this message does not define. Unknown fields are kept and written
    /// after the known ones, so the two pairs change places.
    /// </summary>
    [Theory]
    [InlineData("08 07 10 05", "10 05 08 07")]
    public void UndefinedFieldOneOfRegisterDataReqIsWrittenAfterPid(string input, string output) =>
        Assert.Equal(5ul, ((BFRegisterDataReq)WireAssert.Rewrites(BFRegisterDataReq.Descriptor, input, output)).PID);

    /// <summary>
    /// 0a marks field 1 as length-delimited, while StartTime is a varint with tag 08. The mismatch
    /// lands among the unknown fields, so the bytes survive and StartTime stays 0.
    /// </summary>
    [Fact]
    public void StartTimeWithAnotherWireTypeStaysUnknown()
    {
        var record = (Battle10RegisterMD)WireAssert.Rewrites(Battle10RegisterMD.Descriptor, "0a 01 05", "0a 01 05");
        Assert.Equal(0, record.StartTime);
    }

    [Fact]
    public void ListsCompareInOrder() =>
        Assert.NotEqual(new B10InstanceData { Reds = { 1, 2 } }, new B10InstanceData { Reds = { 2, 1 } });

    // A merge of two valid messages must not fail half-way over a key both hold, leaving the target half merged.
    [Fact]
    public void MergingAMapKeyBothHoldTakesTheMergedInValue()
    {
        // Key 3 is the clash, false here and true in the merged-in message; keys 1 and 2 stand on
        // one side only.
        var target = new BFRegisterDataRet { StageData = { [1] = true, [3] = false } };
        target.MergeFrom(new BFRegisterDataRet { StageData = { [2] = true, [3] = true } });
        Assert.Equal(new Dictionary<int, bool> { [1] = true, [2] = true, [3] = true }, target.StageData);
    }

    /// <summary>
    /// A message field distinguishes null from empty, matching the encodings "" and 0a 00 above.
    /// </summary>
    [Fact]
    public void PresentEmptyTimeWindowDiffersFromAbsentOne() =>
        Assert.NotEqual(new B10PlayStartI2LRet(), new B10PlayStartI2LRet { Data = new B10PlayStartI2L() });

    [Fact]
    public void RegistrationRecordCarriesItsStorageHints()
    {
        var options = Battle10RegisterMD.Descriptor.GetOptions();
        Assert.Equal("b10register", options.GetExtension(GogoExtensions.Dbtablename));
        // This option is looked up by its number, not through a GogoExtensions member.
        Assert.Equal(0UL, UndeclaredOption.Read(options, 64046));
        Assert.Equal("gorm:\"primarykey;column:pid\"",
            Battle10RegisterMD.Descriptor.FindFieldByName("PID").GetOptions().GetExtension(GogoExtensions.Moretags));
        Assert.Equal(BFNoticeType.BfNtAssistKill, (BFNoticeType)15);
        // Index 1 is PVPRoleState, by the enum order asserted in
        // FileHoldsTwentyTwoEmptyByDefaultMessages.
        Assert.Equal("PVP_CS", Act10V10Reflection.Descriptor.EnumTypes[1].FindValueByNumber(5).Name);
    }

    /// <summary>
    /// Indexes count from zero, so 21 is the last of the 22 messages.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { Battle10RegisterMD.Descriptor, 0 },
        { B10InstanceData.Descriptor, 3 },
        { BFNoticDataNtf.Descriptor, 7 },
        { B10RegisterReq.Descriptor, 12 },
        { BFCreateMapI2IRet.Descriptor, 15 },
        { BFGameStartI2IRet.Descriptor, 21 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "act10v10.proto", index);

    /// <summary>
    /// Imports and enums are compared in order, so reordering them in the schema fails here as well
    /// as adding one.
    /// </summary>
    [Fact]
    public void FileHoldsTwentyTwoEmptyByDefaultMessages()
    {
        var file = Act10V10Reflection.Descriptor;
        Assert.Equal(22, file.MessageTypes.Count);
        Assert.Equal(new[] { "gogo.proto", "base.proto", "roomspace.proto" }, file.Dependencies.Select(d => d.Name));
        Assert.Equal(new[] { "BFNoticeType", "PVPRoleState" }, file.EnumTypes.Select(e => e.Name));
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
