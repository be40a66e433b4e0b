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
        if (MainPlayer() is not { } player)
        {
            return false;
        }

        // The path finder's measure adds up squared legs, which says little of the length; the length is measured
        // here. Without a path the finder's measure (its "no path" value) stands, and counts as a long walk.
        var measure = FindPostionPath(targetPos, out var corners, out var unreachable)
            ? Squared(PathLength(player.GetPosition(), corners))
            : unreachable;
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

    private static float Squared(float length) => length * length;

    /// <summary>The horizontal length of the path start → corner 0 → corner 1 → ….</summary>
    private static float PathLength(Vector3 start, Vector3[] corners)
    {
        var length = 0f;
        var from = start;
        foreach (var corner in corners)
        {
            length += MathF.Sqrt(((corner.X - from.X) * (corner.X - from.X)) + ((corner.Z - from.Z) * (corner.Z - from.Z)));
            from = corner;
        }

        return length;
    }
}
