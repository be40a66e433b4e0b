using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>Map changes and the questions on the current map's scene data and nav mesh. Built by the game; the world manager hands its work to it.</summary>
internal interface IMapControl
{
    NavMeshQuery? NavMeshQuery { get; }

    /// <summary>The current map's scene and its scene data are both ready.</summary>
    bool IsSceneReady { get; }

    void ChangeMap(int mapID);

    void BackToWorld();

    void CommonChangeMap(GameParam param, int newMapId, int spaceType);

    void CreateMap(GameParam param);

    void SetMap(GameParam param);

    void OnSceneChanged(int sceneId);

    bool IsPointOnNavMesh(Vector3 point);

    bool GetEntityIDIsIgnoreGravity(int kind, long cfgId);

    Vector3 GetGameMapAreaPos(int areaId);

    Vector3 GetMapBossPos();

    bool CheckMapIsOpen(int mapId);
}
