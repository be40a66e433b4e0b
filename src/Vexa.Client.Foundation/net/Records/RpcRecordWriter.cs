using System.Buffers.Binary;
using System.Text;
using Google.Protobuf;
using SGF.Network;

namespace Vexa.Client.Net;

/// <summary>
/// The fixed-layout <see cref="RPCMsg"/> record around a request, written straight into its payload: the server
/// kind, the source entity, the method name and the marked message (see <see cref="SocketUtils.RPCMsgSerializer"/>),
/// byte for byte as the record stream writes the record, without its copies of the message, the name and the fields.
/// </summary>
internal static class RpcRecordWriter
{
    private const int CountLength = 2;
    private const int RpcHeaderLength = 5;
    private const int FixedLength = 1 + 8 + CountLength + CountLength + RpcHeaderLength;

    /// <summary>The payload's length, or −1 when the message or the name does not fit its 16-bit count.</summary>
    public static int Length(string methodName, int messageLength)
    {
        int name = Encoding.UTF8.GetByteCount(methodName);
        return messageLength > ushort.MaxValue || name > ushort.MaxValue || RpcHeaderLength + messageLength > ushort.MaxValue
            ? -1
            : FixedLength + name + messageLength;
    }

    /// <summary>Writes the record into <paramref name="payload"/>, which is exactly <see cref="Length"/> bytes long.</summary>
    public static void Write(Span<byte> payload, byte serverType, ulong srcEntityId, string methodName, int cmd, IMessage message, int messageLength)
    {
        payload[0] = serverType;
        BinaryPrimitives.WriteUInt64LittleEndian(payload[1..], srcEntityId);
        int at = 9;
        int name = Encoding.UTF8.GetBytes(methodName, payload[(at + CountLength)..]);
        BinaryPrimitives.WriteUInt16LittleEndian(payload[at..], (ushort)name);
        at += CountLength + name;
        BinaryPrimitives.WriteUInt16LittleEndian(payload[at..], (ushort)(RpcHeaderLength + messageLength));
        at += CountLength;
        payload[at] = SocketUtils.RpcMarker;
        BinaryPrimitives.WriteUInt16LittleEndian(payload[(at + 1)..], (ushort)cmd);
        BinaryPrimitives.WriteUInt16LittleEndian(payload[(at + 3)..], (ushort)messageLength);
        message.WriteTo(payload.Slice(at + RpcHeaderLength, messageLength));
    }
}
