using System.Runtime.CompilerServices;

namespace Vexa.Client.Net;

/// <summary>
/// The received messages of one receiving source (a connection attempt's receive thread, or the callers of
/// <see cref="NetworkManager.AddMessageHandleData"/> one at a time), in arrival order: a ring of places that the
/// source fills and the main thread takes by index, with no links between them. Each message has a record of its own,
/// which its handlers may keep; a place keeps only its arrival-list entry (<see cref="Vexa.Client.World.SerMessageSnapData"/>)
/// for good, so a steady stream makes one record a message and nothing more. Messages held stay invisible until
/// <see cref="ArrivalList.HandOver"/> publishes them with one store; the main thread gives a place back only once its
/// message is dispatched and the next one taken. When the main thread falls behind (the message lock, a long frame) the
/// ring doubles. One filling thread at a time, and the main thread, which writes a place only to let its record go.
/// </summary>
public sealed class ReceivedMessageRun
{
    private const int FirstCapacity = 64;

    // Orders the hand-overs of every source: the main thread takes the earliest of the sources' heads.
    private static long s_lastOrder;

    private RunSlot[] _slots;

    // Filling side: the next index to fill, and the last seen free limit, so that the main thread's counter is read
    // only when the ring looks full.
    private long _held;
    private long _releasedSeen;

    // Shared: everything below _published may be taken; everything below _released may be filled again.
    private long _published;
    private long _released;

    // Main thread: the next index to take, the end of what was moved in, and the slots as they were then; the end and
    // the order of the read the next message to take belongs to.
    internal long Taken;
    internal long Arrived;
    internal RunSlot[] ArrivedSlots;
    private long _readEnd;
    private long _readOrder;

    // The arrival list knows this run; the source has ended and will hold nothing more.
    internal bool IsListed;
    private volatile bool _retired;

    public ReceivedMessageRun()
    {
        _slots = NewSlots(FirstCapacity, null, 0, 0);
        ArrivedSlots = _slots;
    }

    /// <summary>Nothing is held that has not been handed over.</summary>
    public bool IsEmpty => _held == Volatile.Read(ref _published);

    /// <summary>The source has ended: once its messages are taken the arrival list forgets it.</summary>
    public void Retire() => _retired = true;

    internal bool IsRetired => _retired;

    /// <summary>Holds the record, complete, after those held before; a record already waiting is not held again.</summary>
    public void Hold(MessageHandleData record)
    {
        if (record.IsWaiting)
        {
            return;
        }

        FreeSlot().Record = record;
        Advance(record);
    }

    /// <summary>A new record at the next index, named after the connection; it is held only by <see cref="Advance"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal MessageHandleData Next(string socketName)
    {
        var record = new MessageHandleData { socketName = socketName };
        FreeSlot().Record = record;
        return record;
    }

    /// <summary>Holds the record at the next index: the one <see cref="Next"/> gave, or one placed there by <see cref="Hold"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Advance(MessageHandleData record)
    {
        record.IsWaiting = true;
        var snapshot = _slots[(int)_held & (_slots.Length - 1)].Snapshot;
        snapshot.SnapMessageData = record;
        snapshot.InstanceInFactory();
        snapshot.IsFullMessage = true;
        _held++;
    }

    /// <summary>
    /// Filling side: makes everything held visible to the main thread, after everything any source handed over
    /// before. The read's first record carries its order and its end, as the read's one descriptor; a read not
    /// <paramref name="ordered"/> (its run was the only one) comes before every ordered read.
    /// </summary>
    internal void Publish(bool ordered)
    {
        var from = _published;
        if (from == _held)
        {
            return;
        }

        var slots = _slots;
        ref var first = ref slots[(int)from & (slots.Length - 1)];
        first.ReadEnd = _held;
        first.Order = ordered ? Interlocked.Increment(ref s_lastOrder) : 0;
        Volatile.Write(ref _published, _held);
    }

    /// <summary>Main thread: when the next message to take was handed over, relative to the other runs' next ones.</summary>
    internal long HeadOrder
    {
        get
        {
            if (Taken >= _readEnd)
            {
                ref var first = ref ArrivedSlots[(int)Taken & (ArrivedSlots.Length - 1)];
                (_readEnd, _readOrder) = (first.ReadEnd, first.Order);
            }

            return _readOrder;
        }
    }

    /// <summary>Main thread: moves in what is published; answers how many messages came.</summary>
    internal long MoveIn()
    {
        var published = Volatile.Read(ref _published);
        var came = published - Arrived;
        if (came != 0)
        {
            // Read after the index, so that the slots of every index below it are there.
            var slots = Volatile.Read(ref _slots);
            if (!ReferenceEquals(slots, ArrivedSlots))
            {
                ArrivedSlots = slots;
            }

            Arrived = published;
        }

        return came;
    }

    /// <summary>Main thread: the record at <paramref name="index"/>, moved in and not yet given back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal MessageHandleData RecordAt(long index) => ArrivedSlots[(int)index & (ArrivedSlots.Length - 1)].Record!;

    /// <summary>Main thread: the arrival-list entry of the message at <paramref name="index"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Vexa.Client.World.SerMessageSnapData SnapshotAt(long index) => ArrivedSlots[(int)index & (ArrivedSlots.Length - 1)].Snapshot;

    /// <summary>
    /// Main thread: the message at <paramref name="index"/> is done with; the place lets its record go, which stays
    /// whole for whoever keeps it. The place is not filled again before <see cref="GiveBack"/>, so this write races
    /// with no filling; on slots the ring has since outgrown it only lets the record go sooner.
    /// </summary>
    internal void Empty(long index)
    {
        ref var slot = ref ArrivedSlots[(int)index & (ArrivedSlots.Length - 1)];
        slot.Record = null;
        slot.Snapshot.ReleaseInFactory();
    }

    /// <summary>Main thread: every index below <paramref name="end"/> may be filled again.</summary>
    internal void GiveBack(long end) => Volatile.Write(ref _released, end);

    // The slot at the next index, once the main thread has given it back; a full ring doubles first.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref RunSlot FreeSlot()
    {
        var slots = _slots;
        if (_held - _releasedSeen >= slots.Length)
        {
            slots = MakeRoom();
        }

        return ref slots[(int)_held & (slots.Length - 1)];
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private RunSlot[] MakeRoom()
    {
        _releasedSeen = Volatile.Read(ref _released);
        if (_held - _releasedSeen < _slots.Length)
        {
            return _slots;
        }

        var grown = NewSlots(_slots.Length * 2, _slots, _releasedSeen, _held);
        Volatile.Write(ref _slots, grown);
        return grown;
    }

    // The indices still waiting keep their place (index modulo length) in the new slots, the old entries of the places
    // that were free serve places of their own, and new entries the rest.
    private static RunSlot[] NewSlots(int capacity, RunSlot[]? old, long waitingFrom, long waitingTo)
    {
        var slots = new RunSlot[capacity];
        var spare = new Stack<Vexa.Client.World.SerMessageSnapData>();
        if (old is not null)
        {
            for (var index = waitingTo - old.Length; index < waitingTo; index++)
            {
                ref var from = ref old[(int)index & (old.Length - 1)];
                if (index >= waitingFrom)
                {
                    slots[(int)index & (capacity - 1)] = from;
                }
                else
                {
                    spare.Push(from.Snapshot);
                }
            }
        }

        for (var i = 0; i < capacity; i++)
        {
            slots[i].Snapshot ??= spare.Count > 0 ? spare.Pop() : new Vexa.Client.World.SerMessageSnapData();
        }

        return slots;
    }
}
