using System.Net.Sockets;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>The world's side of the game connection: after the role choice it connects to the lobby with the role id and the game token.</summary>
public static class VexaWorldSocketMsg
{
    private const string Tag = "[VexaWorldSocketMsg]";

    /// <summary>Connects the game connection to the chosen role's lobby; its first frame is the verify request.</summary>
    public static void Start()
    {
        var reply = GameLoginInfo.M_ChossHeroAck;
        var request = GameLoginInfo.M_ChooseHeroReq;
        if (reply?.LobbyAddr is not { Length: > 0 } address || request is null)
        {
            Debuger.LogError(Tag, "Start() without a chosen role: nothing to connect to");
            return;
        }

        Debuger.Log(Tag, "Start() role " + request.PID + " to " + address);
        NetworkManager.Instance.gameSocket.Start(address, request.PID, reply.Token ?? string.Empty, ProtocolType.Tcp);
    }
}
