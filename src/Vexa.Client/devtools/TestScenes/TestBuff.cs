/*
 * Sends a fixed skill-use request, or a quit request for a given runtime id, to the scene server
 * through the network manager's game socket. Neither method reads a reply.
 */
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Sends test skill requests to the scene server; it stays across scene loads.</summary>
[TemplateComponent]
public sealed class TestBuff : Component
{
    public const string SentLine = "TestSkillUseReq --------->";

    protected override void OnStart() => SceneObject.KeepAcrossSceneLoads();

    public void TestSkillUseReq()
    {
        var request = new SkillUseReq { SkillID = 1, Pos = new ProtoMsg.Vector3 { X = 0, Y = 0, Z = 0 }, Rot = 120 };
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeScene, request);
        // Reached when the send call returns without throwing; it does not show that the server
        // answered.
        Debuger.Log(SentLine);
    }

    public void TestSkillQuitReq(ulong runtimeId)
    {
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeScene, new SkillQuitReq { RuntimeID = runtimeId });
        Debuger.Log(SentLine);
    }
}
