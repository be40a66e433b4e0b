using ProtoMsg;

namespace Vexa.Client.Resources;

/// <summary>
/// The game connection as the server clock uses it: whether it is up, sending the server-time
/// request to the scene server, and handing over each reply's stamp (on the receive thread).
/// </summary>
public interface IServerTimeChannel
{
    bool IsConnected { get; }

    /// <summary>Sends the request as an RPC to the scene server with the default flags.</summary>
    void SendServerTimeRequest(ServerTimeReq request);

    /// <summary>Registers the handler of the server-time reply; it runs on the receive thread.</summary>
    void OnServerTimeReply(Action<long> handler);
}
