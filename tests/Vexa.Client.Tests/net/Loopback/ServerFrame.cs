using System.Buffers.Binary;
using System.Text;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net.Loopback;

/// <summary>
/// One frame as the server sees it, and the server's own encoding of frames and records, written apart from
/// the client's code so that the two check each other.
/// </summary>
internal sealed record ServerFrame(int Cmd, byte Flags, byte[] Payload)
{
    public const int VerifyReq = 1;
    public const int VerifySucceeded = 2;
    public const int VerifyFailed = 3;
    public const int HeartBeat = 4;
    public const int RpcRecord = 58;
    public const int RpcEnvelope = 1001;

    /// <summary>The frame bytes: 3-byte length, flags, 2-byte command, payload.</summary>
    public static byte[] Encode(int cmd, byte[] payload, byte flags = 0)
    {
        var frame = new byte[6 + payload.Length];
        var length = payload.Length + 2;
        frame[0] = (byte)length;
        frame[1] = (byte)(length >> 8);
        frame[2] = (byte)(length >> 16);
        frame[3] = flags;
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(4), (ushort)cmd);
        payload.CopyTo(frame, 6);
        return frame;
    }

    /// <summary>A frame whose payload is scrambled with the shared key (flag 2).</summary>
    public static byte[] EncodeScrambled(int cmd, byte[] payload)
    {
        var key = NetSettings.ScrambleKey;
        var scrambled = new byte[payload.Length];
        for (var i = 0; i < payload.Length; i++)
        {
            var shift = i % 7 + 1;
            scrambled[i] = (byte)((byte)(payload[i] << shift | payload[i] >> (8 - shift)) ^ key[i % 8]);
        }

        return Encode(cmd, scrambled, 2);
    }

    /// <summary>The 18-byte verify success record.</summary>
    public static byte[] VerifySucceededRecord(ulong pid)
    {
        var record = new byte[18];
        BinaryPrimitives.WriteUInt64LittleEndian(record.AsSpan(1), pid);
        return record;
    }

    public (ulong Pid, string Token) ReadVerify()
    {
        var pid = BinaryPrimitives.ReadUInt64LittleEndian(Payload.AsSpan(1));
        var length = BinaryPrimitives.ReadUInt16LittleEndian(Payload.AsSpan(9));
        return (pid, Encoding.UTF8.GetString(Payload, 11, length));
    }

    /// <summary>The RPC record's server kind, method name and carried command id and message.</summary>
    public (byte ServerType, string Method, int Cmd, byte[] Message) ReadRpc()
    {
        var serverType = Payload[0];
        var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(Payload.AsSpan(9));
        var method = Encoding.UTF8.GetString(Payload, 11, nameLength);
        var data = Payload.AsSpan(13 + nameLength, BinaryPrimitives.ReadUInt16LittleEndian(Payload.AsSpan(11 + nameLength)));
        if (data[0] != 0x0E)
        {
            throw new InvalidDataException("An RPC payload starts with 0x0E.");
        }

        var cmd = BinaryPrimitives.ReadUInt16LittleEndian(data[1..]);
        var length = BinaryPrimitives.ReadUInt16LittleEndian(data[3..]);
        return (serverType, method, cmd, data.Slice(5, length).ToArray());
    }
}
