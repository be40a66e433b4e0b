using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>Hands the network dispatch's RPC messages and reply commands to the world manager of the moment.</summary>
internal sealed class GameManagerMessageSink : IWorldMessageSink
{
    public void HandleRPCMsg(MessageHandleData? data, bool fromCache) => GameManager.Instance.HandleRPCMsg(data, fromCache);

    public void OnRetMsg(int cmd) => GameManager.Instance.OnRetMsg(cmd);
}
