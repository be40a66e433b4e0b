namespace Vexa.Client.Net;

/// <summary>
/// The received messages on their way to the main thread. Any number of receive threads add; one thread takes all
/// that have arrived, oldest first. Without a lock: adding links the record in with one compare-and-swap, taking
/// swaps the whole chain out at once, so a receive thread never waits for the main thread or another receiver. A
/// receive thread that decodes several frames from one read holds them in a <see cref="ReceivedMessageRun"/> and adds
/// the run in one step.
/// </summary>
public sealed class ReceivedMessageQueue
{
    private MessageHandleData? _newest;

    /// <summary>Adds the record after every record added before it; a record already waiting is not added again.</summary>
    public void Add(MessageHandleData record)
    {
        if (record.IsWaiting)
        {
            return;
        }

        record.IsWaiting = true;
        Link(record, record);
    }

    /// <summary>Adds every record the run holds, oldest first, after every record added before; the run is left empty.</summary>
    public void Add(ReceivedMessageRun run)
    {
        if (run.Newest is not { } newest)
        {
            return;
        }

        var oldest = run.Oldest!;
        run.Newest = run.Oldest = null;
        Link(newest, oldest);
    }

    /// <summary>Takes every waiting record, in the order added; null when none waits. Walk the result with <see cref="TakeNext"/>.</summary>
    public MessageHandleData? TakeAll()
    {
        if (Volatile.Read(ref _newest) is null)
        {
            return null;
        }

        var record = Interlocked.Exchange(ref _newest, null);
        MessageHandleData? oldest = null;
        while (record is not null)
        {
            var older = record.Next;
            record.Next = oldest;
            oldest = record;
            record = older;
        }

        return oldest;
    }

    /// <summary>The record after <paramref name="record"/> in a taken chain, or null; the record leaves the chain.</summary>
    public static MessageHandleData? TakeNext(MessageHandleData record)
    {
        var next = record.Next;
        record.Next = null;
        record.IsWaiting = false;
        return next;
    }

    // Puts a chain linked newest first in front of the waiting records.
    private void Link(MessageHandleData newest, MessageHandleData oldest)
    {
        var head = Volatile.Read(ref _newest);
        while (true)
        {
            oldest.Next = head;
            var seen = Interlocked.CompareExchange(ref _newest, newest, head);
            if (seen == head)
            {
                return;
            }

            head = seen;
        }
    }
}
