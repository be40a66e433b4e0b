namespace Vexa.Client.Net;

/// <summary>
/// The messages one receive thread has decoded from one read, held in arrival order and not yet visible to the main
/// thread; <see cref="ReceivedMessageQueue.Add(ReceivedMessageRun)"/> hands them all over in one step, so a read of
/// many frames costs one compare-and-swap rather than one per frame. Used by one thread at a time.
/// </summary>
public sealed class ReceivedMessageRun
{
    // Linked newest first through their next record, as the queue links its own, so that the run joins it as it is.
    internal MessageHandleData? Newest;
    internal MessageHandleData? Oldest;

    /// <summary>Nothing is held.</summary>
    public bool IsEmpty => Newest is null;

    /// <summary>Holds the record after those held before; a record already waiting is not held again.</summary>
    public void Hold(MessageHandleData record)
    {
        if (record.IsWaiting)
        {
            return;
        }

        record.IsWaiting = true;
        record.Next = Newest;
        Newest = record;
        Oldest ??= record;
    }
}
