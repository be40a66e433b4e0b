using Vexa.Client.World;

namespace Vexa.Client.Net;

/// <summary>
/// The received messages waiting on the main thread for dispatch, first in first out. Each message waits as its
/// record's own snapshot (<see cref="SerMessageSnapData"/>, made once per record and reused with it), and the list
/// runs through the records' own links, so taking a read's messages in is one splice and taking one out a few
/// stores. Only a head marked complete leaves; an incomplete one holds back those behind it. Main thread only.
/// </summary>
public sealed class ArrivalList
{
    private MessageHandleData? _head;
    private MessageHandleData? _tail;

    /// <summary>Messages waiting.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Appends <paramref name="count"/> records linked oldest first, <paramref name="oldest"/> to
    /// <paramref name="newest"/> (as <see cref="ReceivedMessageQueue.TakeAll(out MessageHandleData?, out int)"/> gives
    /// them), each in its snapshot marked complete by the thread that held it; they stay waiting until taken.
    /// </summary>
    public void Append(MessageHandleData? oldest, MessageHandleData? newest, int count)
    {
        if (oldest is null || newest is null)
        {
            return;
        }

        if (_tail is null)
        {
            _head = oldest;
        }
        else
        {
            _tail.Next = oldest;
        }

        _tail = newest;
        Count += count;
    }

    /// <summary>The earliest snapshot when it is complete, taken out of the list; else null.</summary>
    public SerMessageSnapData? TakeEarliest()
    {
        if (_head is not { Snapshot: { IsFullMessage: true } snapshot } head)
        {
            return null;
        }

        _head = head.Next;
        if (_head is null)
        {
            _tail = null;
        }

        // The link is left for the pool, which sets it when the record goes back.
        head.IsWaiting = false;
        Count--;
        return snapshot;
    }
}
