using System.Globalization;
using Google.Protobuf;
using SGF;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Net;

/// <summary>
/// Hands out send records and frames them. Records are taken on the main thread and, for heartbeats, on a
/// receive thread; the record factory guards its pool, and framed records go back on the main thread.
/// </summary>
public sealed class SocketDataPools
{
    private static readonly object CreationLock = new();
    private static SocketDataPools? _instance;
    /// <summary>
    /// The longest payload a frame can carry: its 24-bit length counts the 2-byte command id too. A longer one would go
    /// out with its length cut short, and the server would read the rest of it as frames of their own.
    /// </summary>
    private const int MostPayloadBytes = 0xFFFFFF - 2;

    private readonly SendPayloadPool _payloads = new();

    public static SocketDataPools Instance
    {
        get
        {
            lock (CreationLock)
            {
                return _instance ??= new SocketDataPools();
            }
        }
    }

    /// <summary>A record of a fixed-layout record, serialised at once.</summary>
    public SendMsgData GetMsgData(int cmd, object record, bool isEncrypt, int messageCmd)
    {
        var stream = new ByteStream();
        var serialised = stream.Serialize(record);
        var item = Take(cmd, isEncrypt, messageCmd);
        item.data = record;
        item.bytes = serialised ? stream.data : [];
        item.result = serialised && stream.data.Length > 0 && Fits(messageCmd, stream.data.Length);
        return item;
    }

    /// <summary>
    /// A record of an RPC envelope around <paramref name="message"/>, written into a kept payload array that comes
    /// back with the record; null (and an error line) when the message or the envelope is too long for its count.
    /// </summary>
    public SendMsgData? GetRpcMsgData(int cmd, byte serverType, string methodName, int messageCmd, IMessage message, bool isEncrypt)
    {
        int messageLength = message.CalculateSize();
        int length = RpcRecordWriter.Length(methodName, messageLength);
        if (length < 0)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[SocketDataPools] RPC cmd : {0} message of {1} bytes exceeds {2}, not sent",
                messageCmd, messageLength, ushort.MaxValue));
            return null;
        }

        var payload = _payloads.Take(length);
        RpcRecordWriter.Write(payload, serverType, 0, methodName, messageCmd, message, messageLength);
        var item = Take(cmd, isEncrypt, messageCmd);
        item.data = payload;
        item.bytes = payload;
        item.pooledBytes = true;
        item.result = true;
        return item;
    }

    /// <summary>A record of ready payload bytes.</summary>
    public SendMsgData GetMsgData(int cmd, byte[] bytes, bool isEncrypt, int messageCmd)
    {
        var item = Take(cmd, isEncrypt, messageCmd);
        item.data = bytes;
        item.bytes = bytes;
        item.result = bytes.Length > 0 && Fits(messageCmd, bytes.Length);
        return item;
    }

    /// <summary>The record's frame; the record goes back to the pool through the main-thread queue.</summary>
    public byte[] FormateRetMsgData(SendMsgData item)
    {
        var frame = SocketUtils.FormateData(item.cmd, item.bytes, item.isEncrypt);
        MainThread.Post(() => Return(item));
        return frame;
    }

    /// <summary>Returns a record that will not be framed.</summary>
    public void Return(SendMsgData item)
    {
        if (item.pooledBytes)
        {
            item.pooledBytes = false;
            _payloads.Give(item.bytes);
            item.bytes = [];
            item.data = null;
        }
        SimpleDataFactory.ReleaseData(item);
    }

    // A record that does not fit is dropped by the socket thread like one without a payload.
    private static bool Fits(int messageCmd, int payloadLength)
    {
        if (payloadLength <= MostPayloadBytes)
        {
            return true;
        }

        Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[SocketDataPools] cmd : {0} payload of {1} bytes exceeds {2}, not sent",
            messageCmd, payloadLength, MostPayloadBytes));
        return false;
    }

    private SendMsgData Take(int cmd, bool isEncrypt, int messageCmd)
    {
        var item = SimpleDataFactory.InstanceData<SendMsgData>();
        item.cmd = cmd;
        item.isEncrypt = isEncrypt;
        item.messageCmd = messageCmd;
        return item;
    }
}
