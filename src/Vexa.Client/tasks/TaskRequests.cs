using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.Tasks;

/// <summary>The task requests to the lobby server: those the script task module sends when the facade asks it to, and the steps the client observed.</summary>
public static class TaskRequests
{
    public static void AcceptTask(int taskID) => ToLobby(new AcceptTaskReq { ID = taskID });

    public static void DropTask(int taskID) => ToLobby(new DropTaskReq { ID = taskID });

    public static void SubmitTask(int taskID) => ToLobby(new SubmitTaskReq { ID = taskID });

    public static void GetTaskReward(int taskID) => ToLobby(new GetTaskRewardReq { ID = taskID });

    internal static void ToLobby(Google.Protobuf.IMessage request) =>
        NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, request, false, 0, false, true);
}
