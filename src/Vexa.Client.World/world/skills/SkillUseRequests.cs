using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.Skills;

/// <summary>
/// Where a unit's skill requests go: the game connection's scene service, retargeted to the space server, with the
/// QA copy; tests and tools may put another sink in its place.
/// </summary>
public static class SkillUseRequests
{
    public static Action<IMessage> Send { get; set; } = SendToScene;

    private static void SendToScene(IMessage request) =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeScene, request);
}
