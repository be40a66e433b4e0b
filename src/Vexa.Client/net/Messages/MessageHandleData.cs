namespace Vexa.Client.Net;

/// <summary>
/// One received message as handlers get it. Filled on a receive thread, then only read once it has crossed
/// the network service's locked receive queue.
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
}
