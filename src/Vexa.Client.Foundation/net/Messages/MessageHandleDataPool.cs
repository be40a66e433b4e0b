namespace Vexa.Client.Net;

/// <summary>
/// The idle received-message records that live outside a connection's own ring (<see cref="ReceivedMessageRun"/>):
/// those of the receive-thread commands, of frames decoded one by one, and of callers that add records themselves.
/// They are taken as frames are decoded and given back once a message is handled, so a steady stream makes no record
/// per message. Returned records are pushed onto one shared chain without a lock; a thread that runs out of records of
/// its own (<see cref="MessageHandleDataSource"/>) takes the whole chain in one step, so takers never race over single
/// records.
/// </summary>
public static class MessageHandleDataPool
{
    // Beyond this many idle records a burst's records are left to the collector rather than kept for good.
    private const int MaxIdle = 1024;

    private static MessageHandleData? s_returned;

    [ThreadStatic]
    private static MessageHandleDataSource? t_source;

    /// <summary>An empty record, idle or new, named after the connection it arrives on.</summary>
    public static MessageHandleData Rent(string socketName) => (t_source ??= new MessageHandleDataSource()).Rent(socketName);

    /// <summary>Empties the record and keeps it for the next message; a record already returned stays as it is.</summary>
    public static void Return(MessageHandleData? record)
    {
        if (MarkIdle(record))
        {
            Push(record!, record!, 1);
        }
    }

    /// <summary>Empties the record and marks it idle; false for none or a record already idle. Its link is set when it is pushed.</summary>
    internal static bool MarkIdle(MessageHandleData? record)
    {
        if (record is null || record.IsIdle)
        {
            return false;
        }

        record.Clear();
        record.IsIdle = true;
        return true;
    }

    /// <summary>Pushes a chain of idle records, <paramref name="first"/> to <paramref name="last"/>, onto the shared chain.</summary>
    internal static void Push(MessageHandleData first, MessageHandleData last, int count)
    {
        while (true)
        {
            var head = Volatile.Read(ref s_returned);
            var below = head is null ? 0 : head.IdleBelow + 1;
            if (below >= MaxIdle)
            {
                return;
            }

            last.Next = head;
            first.IdleBelow = below + count - 1;
            if (Interlocked.CompareExchange(ref s_returned, first, head) == head)
            {
                return;
            }
        }
    }

    /// <summary>Every record given back so far, as a chain linked by their next record; null when none is.</summary>
    internal static MessageHandleData? TakeReturned() => Volatile.Read(ref s_returned) is null ? null : Interlocked.Exchange(ref s_returned, null);
}
