using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.UI;

/// <summary>
/// Where the player's turns while aiming a held skill go: as a movement report to the space server over the game
/// connection, beside the skill requests rather than through them.
/// </summary>
public static class SkillAimMoveReports
{
    public static void Send(MoveMsg2 report) =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeScene, report);
}
