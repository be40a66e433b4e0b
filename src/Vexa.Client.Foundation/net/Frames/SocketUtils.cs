using System.Buffers.Binary;
using SGF;

namespace Vexa.Client.Net;

/// <summary>Frames outgoing payloads, cuts and parses received frames, and builds the RPC payload.</summary>
public static class SocketUtils
{
    /// <summary>The first byte of every RPC payload.</summary>
    public const byte RpcMarker = 0x0E;

    private const int RpcHeaderLength = 5;

    public static sSocketData BytesToSocketData(int cmd, byte[] data, bool isEncrypt) => new()
    {
        cmd = cmd,
        data = data,
        serializeType = isEncrypt ? FrameFlags.Scrambled : (byte)0,
        buffLength = Constants.HEAD_SUM_LEN + data.Length,
        dataLength = data.Length,
        allData = [],
    };

    /// <summary>The frame of a payload; when scrambling, the caller's payload array is scrambled in place.</summary>
    public static byte[] FormateData(int cmd, byte[] data, bool isEncrypt)
    {
        if (isEncrypt)
        {
            MsgEncode.EncryptData(data);
        }

        return BytesToSocketData(cmd, data, isEncrypt).Serialize();
    }

    /// <summary>The next whole frame of the buffer as a record, or null while none is complete.</summary>
    public static MessageData? GetMsgData(DataBuffer buffer)
    {
        if (buffer.GetData() is not { } frame)
        {
            return null;
        }

        return new MessageData
        {
            cmd = frame.cmd,
            data = frame.data,
            serializeType = frame.serializeType,
            allData = frame.allData,
            buffLength = frame.buffLength,
            dataLength = frame.dataLength,
            curBuffPosition = frame.curBuffPosition,
            minBuffLen = frame.minBuffLen,
        };
    }

    /// <summary>The next whole frame of the buffer, parsed; null while none is complete or when it fails to parse.</summary>
    public static MessageHandleData? GetMsgHandleData(DataBuffer buffer, string socketName) =>
        buffer.TryCut(out var frame) ? FrameDecoder.Decode(frame, socketName) : null;

    /// <summary>Unscrambles and parses one frame: a fixed-layout record or a protocol message; null on failure.</summary>
    public static MessageHandleData? DeserializeMessageData(MessageData frame) => FrameDecoder.Decode(ReceivedFrame.Of(frame), frame.socketName);

    /// <summary>
    /// The RPC payload: [0x0E][command id][length][message], 16-bit little-endian fields. A message longer
    /// than 65,535 bytes cannot be expressed and answers null with an error line.
    /// </summary>
    public static byte[]? RPCMsgSerializer(byte[] message, int cmd)
    {
        if (message.Length > ushort.MaxValue)
        {
            Debuger.LogError($"[SocketUtils] RPCMsgSerializer cmd : {cmd} message of {message.Length} bytes exceeds {ushort.MaxValue}, not sent");
            return null;
        }

        var payload = new byte[RpcHeaderLength + message.Length];
        payload[0] = RpcMarker;
        BinaryPrimitives.WriteUInt16LittleEndian(payload.AsSpan(1), (ushort)cmd);
        BinaryPrimitives.WriteUInt16LittleEndian(payload.AsSpan(3), (ushort)message.Length);
        message.CopyTo(payload, RpcHeaderLength);
        return payload;
    }
}
