using System.Runtime.CompilerServices;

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
    public void Hold(MessageHandleData record) => Hold(record, ref Oldest, ref Newest, ref Count);

    /// <summary>
    /// As <see cref="Hold(MessageHandleData)"/>, into a run whose ends a thread holding many records keeps in locals,
    /// so that holding one stores nothing into a long-lived object; <see cref="Append"/> adds those records after.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Hold(MessageHandleData record, ref MessageHandleData? oldest, ref MessageHandleData? newest, ref int count)
    {
        if (record.IsWaiting)
        {
            return;
        }

        record.IsWaiting = true;
        record.MarkComplete();
        if (newest is null)
        {
            oldest = record;
        }
        else if (!ReferenceEquals(newest.Next, record))
        {
            // Records rented one after another from an idle chain are linked so already.
            newest.Next = record;
        }

        newest = record;
        count++;
    }

    /// <summary>Adds <paramref name="count"/> held records, linked <paramref name="oldest"/> to <paramref name="newest"/>, after those held before.</summary>
    internal void Append(MessageHandleData? oldest, MessageHandleData? newest, int count)
    {
        if (oldest is null)
        {
            return;
        }

        if (Newest is null)
        {
            Oldest = oldest;
        }
        else if (!ReferenceEquals(Newest.Next, oldest))
        {
            Newest.Next = oldest;
        }

        Newest = newest;
        Count += count;
    }
}
