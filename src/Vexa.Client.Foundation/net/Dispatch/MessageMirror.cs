using Google.Protobuf;

namespace Vexa.Client.Net;

/// <summary>
/// Where tools above the network layer watch its protocol traffic (the QA tool's mirror subscribes). Handlers
/// run on the thread that saw the message and must not disturb it: a failure is theirs to catch.
/// </summary>
public static class MessageMirror
{
    /// <summary>A protocol message parsed on a receive thread: came in an RPC envelope, command id, message.</summary>
    public static event Action<bool, int, IMessage>? Received;

    /// <summary>
    /// An RPC request just queued (main thread): server kind, command id, message, scrambled, the entity it
    /// is for, and whether its target was changed to the space server.
    /// </summary>
    public static event Action<ServerType, int, IMessage, bool, ulong, bool>? RpcSent;

    // Takes the record as it is held, so the receive path reads its fields and casts its message only while someone watches.
    internal static void OnReceived(MessageHandleData record)
    {
        if (Received is { } received)
        {
            received(record.isRPC, record.messageCmd, (IMessage)record.data!);
        }
    }

    internal static void OnRpcSent(ServerType serverType, int cmd, IMessage message, bool isEncrypt, ulong entityId, bool changeTarget) =>
        RpcSent?.Invoke(serverType, cmd, message, isEncrypt, entityId, changeTarget);
}
