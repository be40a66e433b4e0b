using SGF;

namespace Vexa.Client.Net;

/// <summary>
/// The one decoder of received frames (receive thread): unscrambles the payload where it lies, tells a
/// fixed-layout record from a protocol message by its command id, and parses it into a pooled record that handlers get.
/// </summary>
public static class FrameDecoder
{
    /// <summary>
    /// Decodes every whole frame the buffer holds, in order, into records taken from <paramref name="records"/>: each
    /// message that parses is held in <paramref name="run"/>, except those of <see cref="ReceiveThreadCommands"/>,
    /// which go to <paramref name="onReceiveThread"/>.
    /// </summary>
    /// <remarks>A frame whose decoding or handling throws is logged by its command and dropped: nothing a server sends may stop the receive loop.</remarks>
    public static void DecodeAll(DataBuffer buffer, string socketName, MessageHandleDataSource records, ReceivedMessageRun run,
        Action<MessageHandleData> onReceiveThread)
    {
        // The guard stays out of the loop so that the loop's state lives in registers; after a failure the loop
        // goes on with the frame behind the dropped one.
        var cmd = 0;
        while (true)
        {
            try
            {
                DecodeFrames(buffer, socketName, records, run, onReceiveThread, ref cmd);
                return;
            }
            catch (Exception e)
            {
                Debuger.LogError($"[SocketUtils] 处理消息失败, cmd: {cmd}, 丢弃该帧: {e.GetType().Name}");
            }
        }
    }

    private static void DecodeFrames(DataBuffer buffer, string socketName, MessageHandleDataSource records, ReceivedMessageRun run,
        Action<MessageHandleData> onReceiveThread, ref int cmd)
    {
        // The idle records are rented from a local head and the messages held in a local run, joined to the read's
        // run at the end, so that a frame stores nothing into the long-lived source or run.
        var idle = records.TakeIdle();
        MessageHandleData? oldest = null;
        MessageHandleData? newest = null;
        var count = 0;
        try
        {
            while (buffer.TryCut(out var frame))
            {
                cmd = frame.Cmd;
                if (Decode(frame, MessageHandleDataSource.Rent(ref idle, socketName)) is not { } record)
                {
                    continue;
                }

                if (!ReceiveThreadCommands.Contains(record.messageCmd))
                {
                    ReceivedMessageRun.Hold(record, ref oldest, ref newest, ref count);
                    continue;
                }

                // The receive-thread handler may hold the message in the read's run too: the ones before it go first.
                run.Append(oldest, newest, count);
                (oldest, newest, count) = (null, null, 0);
                onReceiveThread(record);
            }
        }
        finally
        {
            run.Append(oldest, newest, count);
            records.GiveBack(idle);
        }
    }

    /// <summary>The frame's message, or null (logged) when the frame is refused or does not parse.</summary>
    public static MessageHandleData? Decode(in ReceivedFrame frame, string socketName) => Decode(frame, MessageHandleDataPool.Rent(socketName));

    // Parses into the rented record, which goes back to the pool when the frame is refused or does not parse.
    private static MessageHandleData? Decode(in ReceivedFrame frame, MessageHandleData handle)
    {
        if ((frame.SerializeType & FrameFlags.Scrambled) != 0)
        {
            MsgEncode.DecryptInPlace(frame.Payload);
        }

        if ((frame.SerializeType & FrameFlags.Refused) == 0)
        {
            if (!CustomMsg.Instance.Contain(frame.Cmd))
            {
                if (ProtoUtils.DeserializePbMsg(frame, handle.socketName, handle))
                {
                    MessageMirror.OnReceived(handle);
                    return handle;
                }
            }
            else if (TryParseRecord(frame, handle))
            {
                return handle;
            }
        }

        return Drop(frame, handle);
    }

    private static MessageHandleData? Drop(in ReceivedFrame frame, MessageHandleData handle)
    {
        MessageHandleDataPool.Return(handle);
        Debuger.LogError($"[SocketUtils] handleMessageCS CMD : {frame.Cmd} 解析失败: {frame.PayloadLength} bytes");
        return null;
    }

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
