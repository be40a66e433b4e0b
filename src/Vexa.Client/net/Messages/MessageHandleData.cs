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

    // The next record of the chain this one waits in: the pool's idle records, or the messages crossing to the main thread.
    internal MessageHandleData? Next;

    // While idle: how many idle records wait below this one in the pool.
    internal int IdleBelow;

    // Set while the record waits to cross to the main thread or in the arrival list, so that adding it twice cannot link it to itself.
    internal bool IsWaiting;

    // While the record is the first of a run waiting to cross to the main thread: the run's last record.
    internal MessageHandleData? RunLast;

    // While the record is the first of a run waiting to cross to the main thread: how many records the run holds.
    internal int RunCount;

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

    // Once its message is in, by the thread that holds the record: its snapshot is complete and may leave the arrival list.
    internal void MarkComplete()
    {
        var snapshot = Snapshot ??= new Vexa.Client.World.SerMessageSnapData { SnapMessageData = this };
        snapshot.InstanceInFactory();
        snapshot.IsFullMessage = true;
    }

    // Stores into a long-lived record are what the receive path pays for most, so a field already empty is left as it is.
    internal void Clear()
    {
        data = null;
        if (DeserializedData is not null)
        {
            DeserializedData = null;
        }

        isRPC = false;
        enityId = 0;
        messageCmd = 0;
        if (messageName.Length != 0)
        {
            messageName = "";
        }
    }
}
