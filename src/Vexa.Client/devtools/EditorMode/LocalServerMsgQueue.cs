using Google.Protobuf;

namespace EditorModeTest;

/// <summary>
/// The local test server's replies, held until its next step. A message is encoded when queued, so its sender may
/// clear and reuse it at once and every receiver gets a fresh copy.
/// </summary>
public sealed class LocalServerMsgQueue
{
    private const int PoolSize = 100;

    public readonly Queue<MsgData> PostMsgQueue = new();
    public readonly Queue<MsgData> AOIMsgQueue = new();
    public readonly Queue<MsgData> DelayMsgQueue = new();
    public readonly MsgDataPool msgDataPool = new(PoolSize);

    public void SendMsg(Action<IMessage?, object?>? msgAction, IMessage? message, MsgType msgType, object? otherData)
    {
        var queue = msgType switch
        {
            MsgType.Post => PostMsgQueue,
            MsgType.AOI => AOIMsgQueue,
            MsgType.Delay => DelayMsgQueue,
            _ => null,
        };
        if (queue is null)
        {
            return;
        }

        var data = msgDataPool.Get();
        data.Init(message?.ToByteArray(), message?.Descriptor.Parser, msgAction, otherData);
        queue.Enqueue(data);
    }

    /// <summary>Posts every record of the queue, including those its callbacks add meanwhile.</summary>
    public void PostMsg(Queue<MsgData> queue)
    {
        while (queue.Count > 0)
        {
            var data = queue.Dequeue();
            data.Post();
            msgDataPool.Put(data);
        }
    }

    public void OnTick()
    {
        PostMsg(PostMsgQueue);
        PostMsg(AOIMsgQueue);
        PostMsg(DelayMsgQueue);
    }
}
