namespace Vexa.Client.Net;

/// <summary>
/// The idle received-message records. Receive threads take them as they decode frames and the main thread gives
/// them back once a message is dispatched, so a steady stream of messages makes no record per message. A returned
/// record is pushed onto one shared chain without a lock; a thread that runs out of records of its own takes the
/// whole chain at once, so taking never races with another taker over single records.
/// </summary>
public static class MessageHandleDataPool
{
    // Beyond this many idle records a burst's records are left to the collector rather than kept for good.
    private const int MaxIdle = 1024;

    private static MessageHandleData? s_returned;

    [ThreadStatic]
    private static MessageHandleData? t_idle;

    /// <summary>An empty record, idle or new, named after the connection it arrives on.</summary>
    public static MessageHandleData Rent(string socketName)
    {
        var record = t_idle ?? Interlocked.Exchange(ref s_returned, null);
        if (record is null)
        {
            record = new MessageHandleData();
        }
        else
        {
            t_idle = record.Next;
            record.Next = null;
        }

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
        while (true)
        {
            var head = Volatile.Read(ref s_returned);
            if (head?.IdleBelow >= MaxIdle)
            {
                return;
            }

            record.Next = head;
            record.IdleBelow = head is null ? 0 : head.IdleBelow + 1;
            if (Interlocked.CompareExchange(ref s_returned, record, head) == head)
            {
                return;
            }
        }
    }
}
