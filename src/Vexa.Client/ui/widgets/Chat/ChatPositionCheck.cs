using Frame;
using Vexa.Client.Config;
using Vector3 = System.Numerics.Vector3;
using ProtoMsg;
using SGF;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// Whether the main player may walk to a chat position: within the open world anywhere reachable, elsewhere only
/// inside the very space they stand in; a map that is not a camera-teleport map only within the same space.
/// </summary>
public static class ChatPositionCheck
{
    private const int NotInThisSpaceRetMsg = 2107;
    private const float ArrivalRange = 0.1f;

    public static ChatWalkAnswer Decide(int mapId, SpaceType mapType, ulong spaceId, ChatLocationInfo there, MapCfgData? row)
    {
        if (row is { IsCameraTeleport: false } && (mapType != there.SpType || spaceId != there.SpaceID))
        {
            return ChatWalkAnswer.NotInThisSpace;
        }

        if (mapType == SpaceType.SpaceScene && there.SpType == SpaceType.SpaceScene)
        {
            return ChatWalkAnswer.Walk;
        }

        if (mapType != there.SpType)
        {
            return mapType == SpaceType.SpaceScene ? ChatWalkAnswer.OtherMapKindFromOpenWorld : ChatWalkAnswer.OtherMapKind;
        }

        return there.MapId == mapId && spaceId == there.SpaceID ? ChatWalkAnswer.Walk : ChatWalkAnswer.OtherMapKindFromOpenWorld;
    }

    /// <summary>Walks to the position when allowed, else shows the refusal; false when refused.</summary>
    public static bool TryWalkTo(ChatLocationInfo there)
    {
        var game = GameManager.Instance;
        var answer = Decide(game.GetCurMapId(), game.GetCurMapType(), game.GetSpaceID(), there, LocalDataManager.Instance.GetMapCfgData(there.MapId));
        switch (answer)
        {
            case ChatWalkAnswer.NotInThisSpace:
                Util.ShowMessageByCode(NotInThisSpaceRetMsg);
                return false;
            case ChatWalkAnswer.OtherMapKindFromOpenWorld:
                Util.ShowMessageByCode(CRetMsgEnum.Tips_Chat_03);
                return false;
            case ChatWalkAnswer.OtherMapKind:
                Util.ShowMessageByCode(CRetMsgEnum.Tips_Chat_04);
                return false;
        }

        var target = new Vector3(there.Pos?.X ?? 0f, there.Pos?.Y ?? 0f, there.Pos?.Z ?? 0f);
        if (there.MapId != game.GetCurMapId())
        {
            Debuger.LogWarning($"[ChatPositionCheck] no path across maps to map {there.MapId}; the player stays");
            return true;
        }

        if (game.M_MainPlayerCtrlBase is PlayerCtrlGroup player)
        {
            player.ClientNavFindPath(target, ArrivalRange, null, false, true);
        }

        return true;
    }
}
