namespace Vexa.Client.Net;

/// <summary>
/// The messages one receive thread has decoded from one read, held in arrival order and not yet visible to the main
/// thread; <see cref="ReceivedMessageQueue.Add(ReceivedMessageRun)"/> hands them all over in one step, so a read of
/// many frames costs one compare-and-swap rather than one per frame. Used by one thread at a time.
/// </summary>
public sealed class ReceivedMessageRun
{
    // Linked oldest first through their next record, as the main thread takes them, so that no record is linked twice.
    internal MessageHandleData? Oldest;
    internal MessageHandleData? Newest;
    internal int Count;

    /// <summary>Nothing is held.</summary>
    public bool IsEmpty => Oldest is null;

    /// <summary>Holds the record, complete, after those held before; a record already waiting is not held again.</summary>
    public void Hold(MessageHandleData record)
    {
        if (record.IsWaiting)
        {
            return;
        }

        record.IsWaiting = true;
        record.MarkComplete();
        if (Newest is null)
        {
            Oldest = record;
        }
        else if (!ReferenceEquals(Newest.Next, record))
        {
            // Records rented one after another from an idle chain are linked so already.
            Newest.Next = record;
        }

        Newest = record;
        Count++;
    }
}
