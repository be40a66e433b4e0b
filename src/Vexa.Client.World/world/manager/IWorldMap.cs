using Vexa.Client.Resources;
using SpaceType = ProtoMsg.SpaceType;

namespace Vexa.Client.World;

/// <summary>What the world manager asks of the current map: its step, its release and what it records of the map.</summary>
public interface IWorldMap
{
    /// <summary>The map scene's root helper; null before the scene is bound.</summary>
    MapRootHelper? M_rootHelper { get; }

    void EnterFrame(int frameIndex);

    void Unload();

    void Release();

    void SetObstacleInfo(IReadOnlyDictionary<int, bool>? states);

    void SetHideEffect(bool hide);

    void ChanageLineSetMapServerID(ulong serverID, int serverIDShow);

    void ChanageLineSetMapData(ulong serverID);

    int GetMapId();

    ulong GetSpaceID();

    ulong GetServerID();

    int GetServerIDShow();

    SpaceType GetMapType();

    int GetBaseMapId();

    string GetMapSubType();

    string GetSceneLevelName();

    bool GetMapIsHidePartner();

    bool GetMapIsCameraRotate();

    bool GetMapIsCameraTeleport();
}
