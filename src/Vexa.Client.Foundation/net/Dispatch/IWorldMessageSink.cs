namespace Vexa.Client.Net;

/// <summary>
/// What the world above the network layer takes from each dispatch: RPC messages, which it routes to their
/// entities, and every command, which may end a request's wait for its reply. The world plugs itself in.
/// </summary>
public interface IWorldMessageSink
{
    /// <summary>An RPC message after its handlers ran.</summary>
    void HandleRPCMsg(MessageHandleData? data, bool fromCache);

    /// <summary>A message of this command was dispatched.</summary>
    void OnRetMsg(int cmd);
}
