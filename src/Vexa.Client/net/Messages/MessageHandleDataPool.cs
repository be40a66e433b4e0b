namespace Vexa.Client.Net;

/// <summary>
/// The idle received-message records. Receive threads take them as they decode frames and the main thread gives
/// them back once a message is dispatched, so a steady stream of messages makes no record per message. Each thread
/// keeps its own idle records and trades them with the others in batches, so the shared lock is taken once per
/// batch rather than twice per message.
/// </summary>
public static class MessageHandleDataPool
{
    private const int Batch = 32;

    // Beyond this many shared idle records a burst's records are left to the collector rather than kept for good.
    private const int MaxShared = 1024;

    private static readonly Stack<MessageHandleData> Shared = new(MaxShared);
    private static readonly Lock Gate = new();

    [ThreadStatic]
    private static Stack<MessageHandleData>? t_idle;

    /// <summary>An empty record, idle or new, named after the connection it arrives on.</summary>
    public static MessageHandleData Rent(string socketName)
    {
        var idle = t_idle ??= new Stack<MessageHandleData>(2 * Batch);
        if (idle.Count == 0)
        {
            lock (Gate)
            {
                for (var i = 0; i < Batch && Shared.TryPop(out var shared); i++)
                {
                    idle.Push(shared);
                }
            }
        }

        var record = idle.TryPop(out var recycled) ? recycled : new MessageHandleData();
        record.IsIdle = false;
        record.socketName = socketName;
        return record;
    }

    /// <summary>Empties the record and keeps it for the next message; a record already returned stays as it is.</summary>
    public static void Return(MessageHandleData? record)
    {
        if (record is null || record.IsIdle)
        {
            return;
        }

        record.Clear();
        record.IsIdle = true;
        var idle = t_idle ??= new Stack<MessageHandleData>(2 * Batch);
        idle.Push(record);
        if (idle.Count < 2 * Batch)
        {
            return;
        }

        lock (Gate)
        {
            for (var i = 0; i < Batch; i++)
            {
                var giving = idle.Pop();
                if (Shared.Count < MaxShared)
                {
                    Shared.Push(giving);
                }
            }
        }
    }
}
