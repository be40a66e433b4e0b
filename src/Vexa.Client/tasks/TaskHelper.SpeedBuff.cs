using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tasks;

// The travel speed buff a low-level player gets on a long walk to a task target, on the open maps only.
public static partial class TaskHelper
{
    public const string SpeedBuffDistanceRow = "Guidance_MoveFastFindPathDIST";
    public const string SpeedBuffEndLevelRow = "Guidance_MoveFastEndLv";

    private static readonly GetMoveBuffReq getMoveBuffReq = new();

    /// <summary>Switches the buff on or off with the space server; on instance maps nothing is sent.</summary>
    public static void SendReqSpeedBuff(bool isOpen)
    {
        if ((uint)GameManager.Instance.GetCurMapType() >= 2)
        {
            return;
        }

        getMoveBuffReq.IsOpen = isOpen;
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeScene, getMoveBuffReq);
    }

    /// <summary>Asks for the buff when the path to the target is longer than the configured distance and the player below the configured level.</summary>
    public static bool TryReqSpeedBuff(Vector3 targetPos)
    {
        // The path finder's measure: the squared legs added up; its "no path" value counts as a long walk, and
        // without a main player it is 0.
        FindPostionPath(targetPos, out _, out var measure);
        var data = LocalDataManager.Instance;
        if (data.GetSystemDataCell(SpeedBuffDistanceRow) is not { } distance || measure <= (float)distance.Value * distance.Value)
        {
            return false;
        }

        if (data.GetSystemDataCell(SpeedBuffEndLevelRow) is not { } endLevel || GameManager.Instance.GetPlayerLevel() >= endLevel.Value)
        {
            return false;
        }

        SendReqSpeedBuff(true);
        return true;
    }
}
