using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The world's map: asking the server for a map change, reacting to the map-preload notice (a new scene, a new map
/// record on the same scene, or the same map again), the nav-mesh point test, and the scene-data lookups.
/// </summary>
internal sealed class MapControl(GameManager world) : IMapControl
{
    private const int BossMonsterType = 3;

    private NavMeshQuery? _navMeshQuery;

    public NavMeshQuery? NavMeshQuery => _navMeshQuery;

    public bool IsSceneReady => GameMap.SceneReady && GameMap.DataReady;

    public void ChangeMap(int mapID)
    {
        var request = new MapChangeReq { MapID = mapID, ServerID = world.ServerIDCache, Reason = ChangeReason.SameServer };
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, request);
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "切换地图至 mapID={0} ServerID={1}", mapID, request.ServerID));
    }

    public void BackToWorld() =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeSpace, new LeaveInstanceReq());

    public void CommonChangeMap(GameParam param, int newMapId, int spaceType)
    {
        if (world.M_Map is { } map)
        {
            switch (map.CheckIsSameData(param.mapData, newMapId, (SpaceType)spaceType))
            {
                case E_DealMapType.CommonChangeWaveFB:
                    RaiseMapChange(param, newMapId);
                    SetIds(param, newMapId, spaceType);
                    SetMap(param);
                    return;
                case E_DealMapType.SameId:
                    UIManager.Instance.ShowLoadingAsync(1f, null);
                    return;
                case E_DealMapType.ChangeScene:
                    RaiseMapChange(param, newMapId);
                    break;
                default:
                    return;
            }
        }
        SetIds(param, newMapId, spaceType);
        CreateMap(param);
    }

    /// <summary>A new map scene: the map object is reused (unloaded) or made, loaded with the scene, and the context re-seeded.</summary>
    public void CreateMap(GameParam param)
    {
        var map = world.M_Map;
        if (map is not null)
        {
            map.Unload();
        }
        else
        {
            map = world.m_map = new GameMap();
        }

        map.Load(param.mapData, true);
        var context = world.Context ??= new GameContext();
        context.random.Seed = param.randSeed;
        context.currentFrameIndex = 0;
        context.mapSize = map.m_size;
    }

    /// <summary>A new map record on the same scene: the random state and frame index stay.</summary>
    public void SetMap(GameParam param)
    {
        if (world.M_Map is not { } map)
        {
            return;
        }

        map.Load(param.mapData, false);
        if (world.Context is { } context)
        {
            context.mapSize = map.m_size;
        }
    }

    /// <summary>The scene's navigation changed: a new query replaces (and releases) the previous one.</summary>
    public void OnSceneChanged(int sceneId)
    {
        _navMeshQuery?.Dispose();
        _navMeshQuery = new NavMeshQuery(NavMeshWorld.Default);
    }

    public bool IsPointOnNavMesh(Vector3 point) =>
        _navMeshQuery?.MapLocation(point, world.extents, world.agentTypeID, world.areaMask).IsValid ?? false;

    public bool GetEntityIDIsIgnoreGravity(int kind, long cfgId)
    {
        if (kind > (int)E_EntityType.BulletEntity || GameMap.sceneJsonData is not { } scene)
        {
            return false;
        }

        return (E_EntityType)kind switch
        {
            E_EntityType.Monster => scene.Monsters?.Values.FirstOrDefault(monster => monster.MonsterID == cfgId)?.IgnoreGravity ?? false,
            E_EntityType.Npc => scene.Npcs?.Values.FirstOrDefault(npc => npc.NpcID == cfgId)?.IgnoreGravity ?? false,
            _ => false,
        };
    }

    public Vector3 GetGameMapAreaPos(int areaId) =>
        GameMap.sceneJsonData?.Areas?.GetValueOrDefault(areaId)?.Position?.Convert() ?? Vector3.Zero;

    public Vector3 GetMapBossPos() =>
        GameMap.sceneJsonData?.RandomMonsters?.Values.FirstOrDefault(monster => monster.MonsterType == BossMonsterType)?.Position?.Convert() ?? Vector3.Zero;

    /// <summary>The map has a configuration row, the player's level reaches it, and its task (when it has one) is finished.</summary>
    public bool CheckMapIsOpen(int mapId)
    {
        if (LocalDataManager.Instance.GetMapCfgData(mapId) is not { } row || world.GetPlayerLevel() < row.OpenRoleLv)
        {
            return false;
        }

        return row.OpenComTask < 1 || TaskHelper.IsTaskFinsh((uint)row.OpenComTask);
    }

    private void RaiseMapChange(GameParam param, int newMapId) => GlobalEvent.OnMapChange.Invoke(param.mapData.MapID, newMapId);

    private static void SetIds(GameParam param, int newMapId, int spaceType)
    {
        param.mapData.MapID = newMapId;
        param.mapData.SpaceType = (SpaceType)spaceType;
    }
}
