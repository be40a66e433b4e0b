using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The usual form of <see cref="SocketBase.SendRPCMsg"/>, named so that a call says what it sends.</summary>
public static class SocketRpcSends
{
    /// <summary>
    /// Sends a request in the RPC envelope, unencrypted and for no particular entity; a scene or instance request
    /// goes to the space server that holds the player, and the message mirror sees it.
    /// </summary>
    public static void SendRpcRequest(this SocketBase socket, ServerType serverType, IMessage message) =>
        socket.SendRPCMsg(serverType, message, isEncrypt: false, entityId: 0, changeTarget: true, mirror: true);
}
