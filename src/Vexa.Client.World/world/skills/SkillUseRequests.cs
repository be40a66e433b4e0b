using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.Skills;

/// <summary>
/// Where a unit's skill requests go: the game connection's scene service, retargeted to the space server, with the
/// QA copy.
/// </summary>
public static class SkillUseRequests
{
    public static void Send(IMessage request) =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeScene, request);
}
