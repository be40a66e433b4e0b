/*
 * Checks the bytes, reading and schema order of the partytime messages. Encodings and Positions
 * supply rows to WireAssert, and a separate theory reads input that the selection message does not
 * declare.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Partytime;

public class PartytimeWireTests
{
    /// <summary>
    /// In 0a 06 0a 04 08 05 10 64 the outer six bytes are the BaseData, the inner four one map
    /// entry with key 5 and value 100 (64). A set but empty List writes 0a 00, an unset one
    /// nothing. An empty string inside a repeated field is still written, as 12 00, because
    /// dropping it would shift the list.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new QAPlayStartNtf { StartTime = 1, EndTime = 2, Duration = 3, Stage = 4 }, "08 01 10 02 18 03 20 04" },
        { new QAPlayStartNtf { Stage = -1 }, "20 ff ff ff ff ff ff ff ff ff 01" },
        { new QAQestionToUserNtf { ConfigID = 7, QuestionList = { "A", "" }, Index = 1 }, "08 07 12 01 41 12 00 18 01" },
        { new QARewardNtf { List = new BaseData { Data = { [5] = 100 } } }, "0a 06 0a 04 08 05 10 64" },
        { new QARewardNtf { List = new BaseData() }, "0a 00" },
        { new QARewardNtf(), "" },
        { new PartyTimeQADataNtf { Data = new UI64WithI32MapData { List = { [1] = 3 } } }, "0a 06 0a 04 08 01 10 03" },
        { new QAPlayEndNtf(), "" },
        { new PartyTimeHangUpRewardReq(), "" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// In the first row field 2 is undeclared and moves behind Select. In the second, 0a is field 1
    /// with a length-delimited wire type, which does not fit a number: Select stays 0 and the bytes
    /// are kept as unknown.
    /// </summary>
    [Theory]
    [InlineData("10 05 08 01", "08 01 10 05", 1)]
    [InlineData("0a 00", "0a 00", 0)]
    public void SelectionKeepsWhatItDoesNotDeclare(string input, string output, int select) =>
        Assert.Equal(select, ((QAUserSelectNtf)WireAssert.Rewrites(QAUserSelectNtf.Descriptor, input, output)).Select);

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { QAPlayStartNtf.Descriptor, 0 },
        { QAQestionToUserNtf.Descriptor, 2 },
        { QARewardNtf.Descriptor, 5 },
        { PartyTimeGuildScoreSrvReq.Descriptor, 8 },
        { GetPartyTimeDataReq.Descriptor, 11 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "partytime.proto", index);

    [Fact]
    public void FileHoldsTwelveEmptyByDefaultMessages()
    {
        var file = PartytimeReflection.Descriptor;
        Assert.Equal(12, file.MessageTypes.Count);
        Assert.Equal(new[] { "base.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        // Single fails unless there is exactly one enumeration, then returns it for the name
        // check.
        Assert.Equal("QAStageType", Assert.Single(file.EnumTypes).Name);
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
