using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol;

namespace Vexa.Client.Net;

/// <summary>
/// Turns a blackboard node into the value that the skill runtime stores under the node's key: the set
/// member's value, or for a raw member the message that its command id names, decoded from its bytes.
/// </summary>
public sealed class BlackBoardNodeReader
{
    private readonly Func<uint, MessageParser?> _parserOf;

    /// <summary>A reader over the command table of the game's protocol.</summary>
    public BlackBoardNodeReader()
        : this(id => id <= int.MaxValue ? ProtoDic.Instance.GetProtoInfoByCmd((int)id)?.parse : null)
    {
    }

    /// <param name="parserOf">The command table: the parser of a command id, or null when the id has none.</param>
    public BlackBoardNodeReader(Func<uint, MessageParser?> parserOf)
    {
        _parserOf = parserOf ?? throw new ArgumentNullException(nameof(parserOf));
    }

    /// <summary>
    /// False for a node without a value, which is logged and must be skipped. Otherwise true with the value:
    /// a number, text or flag of the member's type, an <see cref="ArrayUint64"/> or <see cref="ArrayInt32"/>,
    /// or the decoded message of a raw member; null (an entry without a value) when the raw member's command
    /// id is unknown or its bytes do not decode.
    /// </summary>
    public bool TryRead(BlackBoardNode node, out object? value)
    {
        value = node.PropValueCase switch
        {
            BlackBoardNode.PropValueOneofCase.Int32Value => node.Int32Value,
            BlackBoardNode.PropValueOneofCase.Uint32Value => node.Uint32Value,
            BlackBoardNode.PropValueOneofCase.Int64Value => node.Int64Value,
            BlackBoardNode.PropValueOneofCase.Uint64Value => node.Uint64Value,
            BlackBoardNode.PropValueOneofCase.FloatValue => node.FloatValue,
            BlackBoardNode.PropValueOneofCase.DoubleValue => node.DoubleValue,
            BlackBoardNode.PropValueOneofCase.StringValue => node.StringValue,
            BlackBoardNode.PropValueOneofCase.BoolValue => node.BoolValue,
            BlackBoardNode.PropValueOneofCase.RawValue => Decode(node.RawValue),
            BlackBoardNode.PropValueOneofCase.TargetsValue => node.TargetsValue,
            BlackBoardNode.PropValueOneofCase.RotasValue => node.RotasValue,
            _ => null,
        };
        if (node.PropValueCase != BlackBoardNode.PropValueOneofCase.None)
        {
            return true;
        }

        ProtocolLog.Error($"blackboard node \"{node.Key}\" has no value and is skipped");
        return false;
    }

    private IMessage? Decode(RawMsg raw)
    {
        var parser = _parserOf(raw.MsgID);
        if (parser is null)
        {
            return null;
        }

        try
        {
            return parser.ParseFrom(raw.MsgValue);
        }
        catch (InvalidProtocolBufferException error)
        {
            ProtocolLog.Error($"blackboard value of command {raw.MsgID} does not decode: {ByteList(raw.MsgValue.Span)} {error.Message}");
            return null;
        }
    }

    // The bytes as the network layer lists them: each in decimal followed by a comma.
    private static string ByteList(ReadOnlySpan<byte> bytes)
    {
        var list = new System.Text.StringBuilder(bytes.Length * 4);
        foreach (var b in bytes)
        {
            list.Append(b).Append(',');
        }

        return list.ToString();
    }
}
