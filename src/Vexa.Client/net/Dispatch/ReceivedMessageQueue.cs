namespace Vexa.Client.Net;

/// <summary>
/// The received messages on their way to the main thread. Any number of receive threads add; one thread takes all
/// that have arrived, oldest first. Without a lock: adding links a run of records in with one compare-and-swap, taking
/// swaps the whole stack of runs out at once, so a receive thread never waits for the main thread or another receiver.
/// A receive thread that decodes several frames from one read holds them in a <see cref="ReceivedMessageRun"/>, linked
/// oldest first, and adds the run in one step; the taker only puts the runs in order, never each record.
/// </summary>
public sealed class ReceivedMessageQueue
{
    // The first record of the newest run; each run's last record links to the first record of the run added before.
    private MessageHandleData? _newest;

    /// <summary>Adds the record after every record added before it; a record already waiting is not added again.</summary>
    public void Add(MessageHandleData record)
    {
        if (record.IsWaiting)
        {
            return;
        }

        record.IsWaiting = true;
        record.MarkComplete();
        Link(record, record, 1);
    }

    /// <summary>Adds every record the run holds, oldest first, after every record added before; the run is left empty.</summary>
    public void Add(ReceivedMessageRun run)
    {
        if (run.Oldest is not { } oldest)
        {
            return;
        }

        var newest = run.Newest!;
        var count = run.Count;
        run.Oldest = run.Newest = null;
        run.Count = 0;
        Link(oldest, newest, count);
    }

    /// <summary>
    /// Takes every waiting record, in the order added, linked oldest first through their next record; null when none
    /// waits. Walk the result with <see cref="TakeNext"/>, or keep it linked as it is.
    /// </summary>
    public MessageHandleData? TakeAll() => TakeAll(out _, out _);

    /// <summary>As <see cref="TakeAll()"/>, with the newest record taken and how many were taken.</summary>
    public MessageHandleData? TakeAll(out MessageHandleData? newest, out int count)
    {
        newest = null;
        count = 0;
        if (Volatile.Read(ref _newest) is null)
        {
            return null;
        }

        var run = Interlocked.Exchange(ref _newest, null);
        newest = run?.RunLast;
        MessageHandleData? oldest = null;
        while (run is not null)
        {
            var last = run.RunLast!;
            var older = last.Next;
            last.Next = oldest;
            oldest = run;
            count += run.RunCount;
            run = older;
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

    // Puts a run, its records linked oldest first, on top of the waiting runs.
    private void Link(MessageHandleData first, MessageHandleData last, int count)
    {
        first.RunLast = last;
        first.RunCount = count;
        var head = Volatile.Read(ref _newest);
        while (true)
        {
            last.Next = head;
            var seen = Interlocked.CompareExchange(ref _newest, first, head);
            if (seen == head)
            {
                return;
            }

            head = seen;
        }
    }
}
