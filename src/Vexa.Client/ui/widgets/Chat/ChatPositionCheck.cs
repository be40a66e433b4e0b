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
/// inside the very space they stand in; a map that is not a camera-teleport map only within the same space. A
/// position on another map is walked to across maps.
/// </summary>
public static class ChatPositionCheck
{
    private const int NotInThisSpaceRetMsg = 2107;
    private const float ArrivalRange = 0.1f;

    /// <summary>
    /// Walks the main player to a position (map id, position, arrival range): on the current map at once, on another
    /// through the cross-map walk. The task system, which owns those walks, plugs it in when it first exists.
    /// </summary>
    public static Action<int, Vector3, float>? FindPosition { get; set; }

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
        FindPosition?.Invoke(there.MapId, target, ArrivalRange);
        return true;
    }
}
