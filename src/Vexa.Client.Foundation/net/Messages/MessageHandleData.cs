namespace Vexa.Client.Net;

/// <summary>
/// One received message as handlers get it. Filled on a receive thread, then only read once it has crossed
/// the network service's receive queue. Each message has a record of its own, so handlers may keep it.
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

    // Set while the record waits for the main thread, so that holding it twice cannot put it in two places.
    internal bool IsWaiting;
}
