namespace Vexa.Client.Net;

/// <summary>
/// One received message as handlers get it. Filled on a receive thread, then only read once it has crossed
/// the network service's receive queue. The record is pooled: it is valid while its handlers run and
/// is reused once dispatch ends, so a handler that keeps the message for later keeps a <see cref="Copy"/>.
/// </summary>
public sealed class MessageHandleData
{
    /// <summary>The parsed protocol message, or the fixed-layout record.</summary>
    public object? data;

    /// <summary>The fixed-layout record again; empty for protocol messages.</summary>
    public object? DeserializedData;

    public string socketName = "";

    /// <summary>The message came inside an RPC envelope.</summary>
    public bool isRPC;

    /// <summary>For an RPC the envelope's source entity, otherwise 0.</summary>
    public ulong enityId;

    /// <summary>The command id; for an RPC the carried message's.</summary>
    public int messageCmd;

    /// <summary>The command table's name of the message; empty for a fixed-layout record.</summary>
    public string messageName = "";

    // Set while the record waits in the pool, so that a second return cannot hand it out twice.
    internal bool IsIdle;

    // The next record of the pool's chain of idle records.
    internal MessageHandleData? Next;

    // While idle: how many idle records wait below this one in the pool.
    internal int IdleBelow;

    // Set while the record waits for the main thread, so that holding it twice cannot put it in two places.
    internal bool IsWaiting;

    // While the record is the first of a read waiting for the main thread: when the read was handed over relative to
    // the other sources' reads, so that the earliest is taken first, and the index its read ends at.
    internal long Order;
    internal long ReadEnd;

    // The record's own place in the arrival list, made on its first arrival and reused with the record.
    internal Vexa.Client.World.SerMessageSnapData? Snapshot;

    /// <summary>A record of its own with the same message, for a caller that keeps it past dispatch.</summary>
    public MessageHandleData Copy() => new()
    {
        data = data,
        DeserializedData = DeserializedData,
        socketName = socketName,
        isRPC = isRPC,
        enityId = enityId,
        messageCmd = messageCmd,
        messageName = messageName,
    };

    // Hands the message to another record, this one left empty.
    internal void MoveTo(MessageHandleData other)
    {
        (other.data, other.DeserializedData, other.isRPC, other.enityId, other.messageCmd, other.messageName) =
            (data, DeserializedData, isRPC, enityId, messageCmd, messageName);
        Clear();
    }

    // Once its message is in, by the thread that holds the record: its snapshot is complete and may leave the arrival list.
    internal void MarkComplete()
    {
        var snapshot = Snapshot ??= new Vexa.Client.World.SerMessageSnapData { SnapMessageData = this };
        snapshot.InstanceInFactory();
        snapshot.IsFullMessage = true;
    }

    // Plain stores only: an empty reference or the empty text needs no write barrier, and reading a field first to
    // skip its store would cost a load of a record that is no longer in the cache.
    internal void Clear()
    {
        data = null;
        DeserializedData = null;
        isRPC = false;
        enityId = 0;
        messageCmd = 0;
        messageName = "";
    }
}
