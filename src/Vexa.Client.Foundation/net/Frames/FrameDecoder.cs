using System.Runtime.CompilerServices;
using SGF;

namespace Vexa.Client.Net;

/// <summary>
/// The one decoder of received frames (receive thread): unscrambles the payload where it lies, tells a
/// fixed-layout record from a protocol message by its command id, and parses it into a record of its own that handlers get.
/// </summary>
public static class FrameDecoder
{
    /// <summary>
    /// Decodes every whole frame the buffer holds, in order, into new records of <paramref name="run"/>: each message
    /// that parses is held there, except those of <see cref="ReceiveThreadCommands"/>, which go to <paramref name="onReceiveThread"/>.
    /// </summary>
    /// <remarks>A frame whose decoding or handling throws is logged by its command and dropped: nothing a server sends may stop the receive loop.</remarks>
    public static void DecodeAll(DataBuffer buffer, string socketName, ReceivedMessageRun run, Action<MessageHandleData> onReceiveThread)
    {
        // The guard stays out of the loop so that the loop's state lives in registers; after a failure the loop
        // goes on with the frame behind the dropped one.
        var cmd = 0;
        while (true)
        {
            try
            {
                DecodeFrames(buffer, socketName, run, onReceiveThread, ref cmd);
                return;
            }
            catch (Exception e)
            {
                Debuger.LogError($"[SocketUtils] 处理消息失败, cmd: {cmd}, 丢弃该帧: {e.GetType().Name}");
            }
        }
    }

    private static void DecodeFrames(DataBuffer buffer, string socketName, ReceivedMessageRun run, Action<MessageHandleData> onReceiveThread,
        ref int cmd)
    {
        while (buffer.TryCut(out var frame))
        {
            cmd = frame.Cmd;
            var record = run.Next(socketName);
            if (!Decode(frame, record))
            {
                LogDropped(frame);
            }
            else if (!ReceiveThreadCommands.Contains(record.messageCmd))
            {
                run.Advance(record);
            }
            else
            {
                onReceiveThread(record);
            }
        }
    }

    /// <summary>The frame's message, or null (logged) when the frame is refused or does not parse.</summary>
    public static MessageHandleData? Decode(in ReceivedFrame frame, string socketName)
    {
        var handle = new MessageHandleData { socketName = socketName };
        if (Decode(frame, handle))
        {
            return handle;
        }

        LogDropped(frame);
        return null;
    }

    // Parses into the record; false when the frame is refused or does not parse.
    private static bool Decode(in ReceivedFrame frame, MessageHandleData handle)
    {
        if ((frame.SerializeType & FrameFlags.Scrambled) != 0)
        {
            MsgEncode.DecryptInPlace(frame.Payload);
        }

        if ((frame.SerializeType & FrameFlags.Refused) != 0)
        {
            return false;
        }

        if (CustomMsg.Instance.Contain(frame.Cmd))
        {
            return TryParseRecord(frame, handle);
        }

        if (!ProtoUtils.DeserializePbMsg(frame, handle.socketName, handle))
        {
            return false;
        }

        MessageMirror.OnReceived(handle);
        return true;
    }

    // The storage is named as an object, by its type, so none of the received bytes reach the log.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LogDropped(in ReceivedFrame frame) =>
        Debuger.LogError(string.Format("[SocketUtils] handleMessageCS CMD : {0} 解析失败: {1}", frame.Cmd, frame.AllData));

    // Fixed-layout records are the connection's own few control messages, so a copy of their bytes is cheap.
    private static bool TryParseRecord(in ReceivedFrame frame, MessageHandleData handle)
    {
        object? record = null;
        var success = false;
        if (CustomMsg.Instance.GetStructByCmd(frame.Cmd) is { } recordType)
        {
            record = new ByteStream().DeSerializeType(recordType, frame.Payload.ToArray(), out success);
        }

        if (!success)
        {
            Debuger.LogError($"[SocketUtils] DeserializeCustomMsg cmd : {frame.Cmd} error!!");
            return false;
        }

        handle.data = record;
        handle.DeserializedData = record;
        handle.messageCmd = frame.Cmd;
        return true;
    }
}
