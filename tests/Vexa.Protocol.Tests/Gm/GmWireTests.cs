/*
 * Checks the command, acknowledgement and server-notice messages of gm.proto. Two theories run the
 * Encodings and Positions tables through WireAssert, while the facts cover input that does not fit
 * the schema neatly, the JSON text form, null handling and the make-up of the file. All input is
 * built inside the tests.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Gm;

public class GmWireTests
{
    /// <summary>
    /// The command is a single string, so its separator travels as an ordinary character (7c). Ok
    /// is 0 and is therefore not written: a successful result without a message is an empty packet,
    /// and a reader cannot tell it from one where the result was never set.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new GmCmdReq { Cmd = "a|b" }, "0a 03 61 7c 62" },
        { new GmCmdReq { Cmd = "" }, "" },
        { new GmCmdAck { Result = GmCmdAck.Types.ResultType.InternalError }, "08 01" },
        { new GmCmdAck { Result = GmCmdAck.Types.ResultType.Ok }, "" },
        { new ServerGmCmdAck { Result = 1 }, "08 01" },
        { new ServerInfoUpdateNtf { ServerID = 3, Status = 0, ServerType = 6 }, "08 03 18 06" },
        { new SetServerTimeReq { TimeStep = 300, SetType = 1 }, "08 ac 02 10 01" },
        { new AddCurHeroAttr { AttrIndex = 1, AttrValue = -1 }, "08 01 10 ff ff ff ff ff ff ff ff ff 01" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// The value 5 has no name in ResultType, yet it is kept as a number and written back, so code
    /// that switches on Result has to allow for values without a name.
    /// </summary>
    [Fact]
    public void UnnamedResultTravelsUnchanged() =>
        Assert.Equal(5, (int)((GmCmdAck)WireAssert.Rewrites(GmCmdAck.Descriptor, "08 05", "08 05")).Result);

    /// <summary>
    /// Tag 08 is field 1 as a varint, but Cmd is field 1 with a length (0a). The mismatch raises no
    /// error: the value goes to the unknown fields and Cmd stays empty.
    /// </summary>
    [Fact]
    public void CommandTextWithAnotherWireTypeStaysUnknown() =>
        Assert.Equal("", ((GmCmdReq)WireAssert.Rewrites(GmCmdReq.Descriptor, "08 01", "08 01")).Cmd);

    /// <summary>
    /// ToString gives JSON with the enum value as spelled in the schema, internal_error, not the C#
    /// name InternalError. Anything that compares this text depends on the schema spelling.
    /// </summary>
    [Fact]
    public void TextFormUsesTheSchemaNames() =>
        Assert.Equal("{ \"result\": \"internal_error\", \"msg\": \"x\" }",
            new GmCmdAck { Result = GmCmdAck.Types.ResultType.InternalError, Msg = "x" }.ToString());

    /// <summary>
    /// The null check comes before the store, so the earlier command is still there after the
    /// exception.
    /// </summary>
    [Fact]
    public void NullCommandIsRefused()
    {
        var request = new GmCmdReq { Cmd = "setlevel 2" };
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => request.Cmd = null!).ParamName);
        Assert.Equal("setlevel 2", request.Cmd);
    }

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { AddCurHeroAttr.Descriptor, 0 },
        { GmCmdReq.Descriptor, 1 },
        { GmCmdAck.Descriptor, 2 },
        { SetServerTimeReq.Descriptor, 5 },
        { ServerGmCmdAck.Descriptor, 7 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "gm.proto", index);

    [Fact]
    public void FileHoldsEightEmptyByDefaultMessages()
    {
        var file = GmReflection.Descriptor;
        Assert.Equal(8, file.MessageTypes.Count);
        Assert.Equal("gogo.proto", Assert.Single(file.Dependencies).Name);
        Assert.Equal("ResultType", Assert.Single(GmCmdAck.Descriptor.EnumTypes).Name);
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
