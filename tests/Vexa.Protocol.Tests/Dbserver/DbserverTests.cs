/*
 * Checks the bytes and the schema of the database-server messages. Encodings feeds sample messages
 * with their expected hex to one theory, Positions feeds descriptors with zero-based indexes to
 * another, and two facts look at the file descriptor as a whole. The byte comparisons are made in
 * WireAssert, and the tests share no mutable state, so they can run in any order.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Dbserver;

public class DbserverTests
{
    /// <summary>
    /// A tag is the field number times 8 plus the wire type, so 52 is field 10 with a length
    /// (10*8+2) and 6A is field 13. Fields go out in ascending number: DelList (2A, field 5)
    /// precedes DBList (32, field 6) although the initializer sets DBList first. In the map row the
    /// entry length 0D is 13, seven bytes for the key and six for the value.
    /// </summary>
    public static TheoryData<string, IMessage, string> Encodings => new()
    {
        {
            "partial record",
            new DBDataModel { KeyName = "a", IsPartial = true, MsgContent = ByteString.CopyFrom(1) },
            "0A 01 61 10 01 52 01 01"
        },
        {
            "changed field",
            new MapModel { Datas = { ["CurHp"] = new MsgData { Buffer = ByteString.CopyFrom(0x90, 0x4E) } } },
            "0A 0D 0A 05 43 75 72 48 70 12 04 12 02 90 4E"
        },
        {
            "push writes removed records before changed ones",
            new DBUpUserDatasReq { DBList = { new DBDataModel { KeyName = "b" } }, DelList = { new DBDataModel { KeyName = "a" } } },
            "2A 03 0A 01 61 32 03 0A 01 62"
        },
        { "empty push", new DBUpUserDatasReq(), "" },
        { "table names one field each", new DBGetPlayerInfoReq { Tables = { "a", "b" } }, "2A 01 61 2A 01 62" },
        { "ack key is field 4", new DBGetPlayerInfoEndAck { BackKey = 1 }, "20 01" },
        { "server info jumps to 13", new GlobalServerInfoMD { ID = 1, GInfo = ByteString.CopyFrom(2) }, "08 01 6A 01 02" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes_and_parses_back(string label, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, label);

    [Fact]
    public void Messages_are_declared_in_command_order()
    {
        var file = DbserverReflection.Descriptor;

        Assert.Equal(["gogo.proto"], file.Dependencies.Select(d => d.Name));
        Assert.Equal(["DataType"], file.EnumTypes.Select(e => e.Name));
        // The comparison is exact and ordered, so adding, removing or moving a message fails here;
        // the indexes in Positions count from 0 in this same list, which puts GlobalServerInfoMD,
        // the fourth, at 3.
        Assert.Equal(
        [
            "DBDataModel", "MapModel", "MsgData", "GlobalServerInfoMD", "DBGetPlayerInfoReq", "OtherGetPlayerInfoReq",
            "DBGetPlayerInfoAck", "DBGetPlayerInfoEndAck", "DBUpUserDatasReq", "OtherUpUserDatasRet", "DBGetPlayerTableReq",
        ], file.MessageTypes.Select(m => m.Name));
    }

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { DBDataModel.Descriptor, 0 },
        { GlobalServerInfoMD.Descriptor, 3 },
        { DBUpUserDatasReq.Descriptor, 8 },
        { DBGetPlayerTableReq.Descriptor, 10 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Class_descriptor_sits_at_its_declaration_index(MessageDescriptor descriptor, int index) =>
        WireAssert.PositionInFile(descriptor, index);

    [Fact]
    public void Every_fresh_message_writes_nothing() => WireAssert.EveryMessageStartsEmpty(DbserverReflection.Descriptor);
}
