namespace Vexa.Client.Net;

/// <summary>
/// The idle received-message records. Receive threads take them as they decode frames and the main thread gives
/// them back once a message is dispatched, so a steady stream of messages makes no record per message.
/// </summary>
public static class MessageHandleDataPool
{
    // Beyond this many idle records a burst's records are left to the collector rather than kept for good.
    private const int MaxIdle = 1024;

    private static readonly Stack<MessageHandleData> Idle = new(MaxIdle);
    private static readonly Lock Gate = new();

    /// <summary>An empty record, idle or new, named after the connection it arrives on.</summary>
    public static MessageHandleData Rent(string socketName)
    {
        MessageHandleData? record;
        lock (Gate)
        {
            Idle.TryPop(out record);
        }

        record ??= new MessageHandleData();
        record.IsIdle = false;
        record.socketName = socketName;
        return record;
    }

    /// <summary>Empties the record and keeps it for the next message; a record already returned stays as it is.</summary>
    public static void Return(MessageHandleData? record)
    {
        if (record is null)
        {
            return;
        }

        lock (Gate)
        {
            if (record.IsIdle)
            {
                return;
            }

            record.Clear();
            record.IsIdle = true;
            if (Idle.Count < MaxIdle)
            {
                Idle.Push(record);
            }
        }
    }
}
