using ProtoMsg;
using Vexa.Client.Resources;

namespace Vexa.Client.Net;

/// <summary>The game connection as the server clock uses it: requests to the scene server, replies on the receive thread.</summary>
public sealed class GameServerTimeChannel(NetworkManager network) : IServerTimeChannel
{
    public bool IsConnected => network.gameSocket.IsConnceted;

    public void SendServerTimeRequest(ServerTimeReq request) =>
        network.gameSocket.SendRpcRequest(ServerType.ServerTypeScene, request);

    public void OnServerTimeReply(Action<long> handler) =>
        network.OnPreStaticMessage((int)MsgIDEnum.ServerTimeRetID, data =>
        {
            if (data.data is ServerTimeRet reply)
            {
                handler(reply.TimeStamp);
            }
        });
}
