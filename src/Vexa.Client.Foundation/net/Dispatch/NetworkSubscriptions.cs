using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>
/// The usual forms of <see cref="NetworkManager.OnMessageEnum"/> and <see cref="NetworkManager.OffMessageEnum"/>,
/// named for where the message arrives: a direct message comes on its own, not inside an RPC envelope (the
/// operations' <c>isGroup</c> clear).
/// </summary>
public static class NetworkSubscriptions
{
    public static void OnDirectMessage(this NetworkManager network, MsgIDEnum id, MessageHandle handler, object? owner) =>
        network.OnMessageEnum(id, handler, owner, isGroup: false);

    public static void OffDirectMessage(this NetworkManager network, MsgIDEnum id, MessageHandle handler, object? owner) =>
        network.OffMessageEnum(id, handler, owner, isGroup: false);
}
