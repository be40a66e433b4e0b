using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Support;

/// <summary>Hands a message to the network service as if it had arrived on its own, outside an RPC envelope, and dispatches it.</summary>
internal static class PlainMessages
{
    public static void Deliver(MsgIDEnum id, IMessage message)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)id, data = message, messageName = id.ToString() });
        NetworkManager.Instance.OnMyUpdate();
    }
}
