/*
 * Checks how the set member of a blackboard node becomes a plain object. The reader finds the
 * parser of a raw member through a lookup by command id: most tests give it a table of two
 * commands, the last two use its default. Two failures are told apart: a node with no member set
 * gives false, while a raw member that cannot be decoded gives true with a null value. Errors are
 * caught through a static sink, so the class belongs to the shared-state collection.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Protocol;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class BlackBoardNodeReaderTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the earlier sink, which
    /// Dispose puts back for the tests that follow.
    /// </summary>
    private readonly Action<string> _previousSink = ProtocolLog.ErrorSink;
    private readonly List<string> _errors = [];
    private readonly BlackBoardNodeReader _reader;

    public BlackBoardNodeReaderTests()
    {
        ProtocolLog.ErrorSink = _errors.Add;
        var commandTable = new Dictionary<uint, MessageParser> { [1050] = Vector3.Parser, [5210] = SkillTarsMsg.Parser };
        // An id outside the table gives null, which is how the lookup says that there is no
        // parser.
        _reader = new BlackBoardNodeReader(id => commandTable.GetValueOrDefault(id));
    }

    public void Dispose() => ProtocolLog.ErrorSink = _previousSink;

    /// <summary>
    /// The rows with 0, false and an empty string matter most: a member set to its default is still
    /// set, so the reader must go by which member is set and not by its value.
    /// </summary>
    public static TheoryData<BlackBoardNode, object> Scalars => new()
    {
        { new BlackBoardNode { Key = "InputRota", Int32Value = -90 }, -90 },
        { new BlackBoardNode { Key = "a", Int32Value = 0 }, 0 },
        { new BlackBoardNode { Key = "b", Uint32Value = 7 }, 7u },
        { new BlackBoardNode { Key = "StartTime", Int64Value = 1_700_000_000_000 }, 1_700_000_000_000L },
        { new BlackBoardNode { Key = "InputTarget", Uint64Value = ulong.MaxValue }, ulong.MaxValue },
        { new BlackBoardNode { Key = "c", FloatValue = 1.5f }, 1.5f },
        { new BlackBoardNode { Key = "d", DoubleValue = 0.25 }, 0.25 },
        { new BlackBoardNode { Key = "e", StringValue = "" }, "" },
        { new BlackBoardNode { Key = "f", BoolValue = false }, false },
    };

    [Theory]
    [MemberData(nameof(Scalars))]
    public void Set_member_gives_its_value_of_its_own_type(BlackBoardNode node, object expected)
    {
        Assert.True(_reader.TryRead(node, out var value));

        Assert.Equal(expected, value);
        // The exact type counts because a boxed value can only be unboxed as its own type: a boxed
        // int cast to uint throws.
        Assert.Equal(expected.GetType(), value!.GetType());
    }

    [Fact]
    public void Arrays_are_given_as_their_messages()
    {
        var targets = new ArrayUint64 { Value = { 1, 2 } };
        var facings = new ArrayInt32 { Value = { 90 } };

        Assert.True(_reader.TryRead(new BlackBoardNode { TargetsValue = targets }, out var first));
        Assert.True(_reader.TryRead(new BlackBoardNode { RotasValue = facings }, out var second));

        Assert.Equal(targets, first);
        Assert.Equal(facings, second);
    }

    [Fact]
    public void Raw_member_decodes_as_the_message_of_its_command()
    {
        var point = new Vector3 { X = 1.5f, Z = -2f };
        // Y was left at its default and so takes no bytes on the wire; it must come back as 0.
        var node = new BlackBoardNode { Key = "InputCoord", RawValue = new RawMsg { MsgID = 1050, MsgValue = point.ToByteString() } };

        Assert.True(_reader.TryRead(node, out var value));

        Assert.Equal(point, value);
    }

    [Fact]
    public void Raw_member_with_empty_bytes_is_the_all_default_message()
    {
        // MsgValue is left empty, and zero bytes are a valid protobuf message with every field at
        // its default, so this is no error.
        var node = new BlackBoardNode { Key = "p", RawValue = new RawMsg { MsgID = 1050 } };

        Assert.True(_reader.TryRead(node, out var value));

        Assert.Equal(new Vector3(), value);
    }

    [Fact]
    public void Raw_member_of_an_unknown_command_is_an_entry_without_a_value()
    {
        // 9999 is not in the table, so there is nothing to parse the byte with; the entry still
        // counts as read.
        var node = new BlackBoardNode { Key = "p", RawValue = new RawMsg { MsgID = 9999, MsgValue = ByteString.CopyFrom(1) } };

        Assert.True(_reader.TryRead(node, out var value));

        Assert.Null(value);
    }

    [Fact]
    public void Undecodable_raw_member_logs_its_command_and_its_bytes()
    {
        // 0x0A opens field 1 as length-delimited and 0x7F announces 127 bytes, but only one
        // follows.
        var payload = new byte[] { 0x0A, 0x7F, 8 }; // a length past the end
        var node = new BlackBoardNode { Key = "h", RawValue = new RawMsg { MsgID = 5210, MsgValue = ByteString.CopyFrom(payload) } };

        Assert.True(_reader.TryRead(node, out var value));

        Assert.Null(value);
        var line = Assert.Single(_errors);
        Assert.Contains("command 5210", line);
        // Bytes are logged in decimal with a comma after each: 0A 7F 08 becomes 10,127,8, with the
        // last comma kept.
        Assert.Contains(" 10,127,8, ", line);
    }

    [Fact]
    public void Node_without_a_value_is_skipped_with_an_error_naming_its_key()
    {
        Assert.False(_reader.TryRead(new BlackBoardNode { Key = "Lonely" }, out var value));

        Assert.Null(value);
        Assert.Contains("Lonely", Assert.Single(_errors));
    }

    [Fact]
    public void Reader_over_the_game_command_table_decodes_a_raw_position()
    {
        var point = new Vector3 { X = 4f, Y = -1f };
        var node = new BlackBoardNode { Key = "InputCoord", RawValue = new RawMsg { MsgID = 1050, MsgValue = point.ToByteString() } };

        // Without an argument the reader uses the game's command table, where 1050 is the position
        // message as well.
        Assert.True(new BlackBoardNodeReader().TryRead(node, out var value));

        Assert.Equal(point, value);
    }

    [Fact]
    public void Reader_over_the_game_command_table_gives_no_value_for_an_id_past_the_table()
    {
        // The largest id would turn into -1 in an unchecked cast to int, so this also covers the
        // lower end of a table lookup.
        var node = new BlackBoardNode { Key = "p", RawValue = new RawMsg { MsgID = uint.MaxValue, MsgValue = ByteString.CopyFrom(1) } };

        Assert.True(new BlackBoardNodeReader().TryRead(node, out var value));

        Assert.Null(value);
    }
}
