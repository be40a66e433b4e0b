/*
 * Applies the server's wanted-task messages to a store and keeps the marker entities and script
 * windows in step with it. A full state rebuilds the markers when the map has changed, while point
 * and stage notices update or create single markers; each applied message ends in window messages
 * or marker work, and one the store rejects changes nothing here. The search side reads the same
 * store: FindGoWantedEntity tries the current map, then other spaces, and starts path finding to
 * the result. The last space and server ids tell which map the markers belong to, and Clear resets
 * them together with the store.
 */
using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tasks;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The wanted-task points the server reports per server, space and kind: the store, the marker entities of the
/// current map's points, the script windows' refresh, and the search for the nearest open point the player's party
/// may challenge, on this map or another.
/// </summary>
internal sealed class WantedPoints(GameManager world) : IWantedPoints
{
    /// <summary>
    /// The sole argument of each window message sent through Inform.
    /// </summary>
    private const int Refresh = 1;
    private const float ArrivalRange = 1.0f;

    public WantedTaskStore Store { get; } = new();

    public Dictionary<ulong, Dictionary<ulong, Dictionary<int, Dictionary<int, WTaskPointTarInfo>>>> AllWantedInfo => Store.AllWantedInfo;

    public Dictionary<int, long> TarInfoStartShowTime => Store.TarInfoStartShowTime;

    /// <summary>
    /// With the server id below, names the map the markers were last made for.
    /// InitCreateWantedEntity skips its work when both match the current map, so resetting them is
    /// what forces a rebuild.
    /// </summary>
    public ulong m_lastWantedSpaceID { get; set; }
    public ulong m_lastWantedServerID { get; set; }

    public void OnWTaskGetAllInfoRet(WTaskGetAllInfoRet? message)
    {
        if (message is null || !Store.ApplyFullState(message))
        {
            return;
        }

        Inform(TaskModuleScript.Id, TaskModuleScript.InformWantedWindow);
        InitCreateWantedEntity();
    }

    public void OnWTaskPointNtf(WTaskPointNtf? message)
    {
        if (message is null || Store.ApplyPointNotice(message) is not { } point)
        {
            return;
        }

        // The marker is brought up to date before the windows are told; the same order holds for
        // stage notices.
        InformRefreshWantedEntity(point.ServerId, point.SpaceId, point.StageType, point.State);
        Inform(WantedModuleScript.Id, WantedModuleScript.InformWantedWindow);
        Inform(TaskModuleScript.Id, TaskModuleScript.InformWantedWindow);
    }

    public void OnWTaskStageNtf(WTaskStageNtf? message)
    {
        if (message is null || Store.ApplyStageNotice(message) is not { } refreshed)
        {
            return;
        }

        foreach (var point in refreshed)
        {
            InformRefreshWantedEntity(point.ServerId, point.SpaceId, point.StageType, point.State);
        }

        Inform(WantedModuleScript.Id, WantedModuleScript.InformWantedWindow);
        Inform(TaskModuleScript.Id, TaskModuleScript.InformWantedWindow);
    }

    /// <summary>The marker entities of the current map's points, unless they were made for this map already.</summary>
    public void InitCreateWantedEntity()
    {
        // Without a map this is (0, 0), which equals the ids left by Clear, so a call made then
        // returns at the comparison and creates nothing.
        var (spaceId, serverId) = CurrentSpace();
        if (spaceId == m_lastWantedSpaceID && serverId == m_lastWantedServerID)
        {
            Debuger.LogWarning("通缉 实体创建 不创建了，跟上一个地图一模一样");
            return;
        }
        // Markers of the previous map go first, even when the current one turns out to have no
        // data.
        RemoveAllWantedEntity();
        if (GetCurMapWantedData() is not { } kinds)
        {
            return;
        }

        foreach (var (kind, points) in kinds)
        {
            foreach (var record in points.Values)
            {
                world.OnCreateLocalEntity(E_LocalEntityType.WantedEnity, kind, serverId, spaceId, record);
            }
        }

        // Recorded only after the loop. The null return above skips this, so a later call for the
        // same space tries again.
        m_lastWantedSpaceID = spaceId;
        m_lastWantedServerID = serverId;
    }

    public void RemoveAllWantedEntity()
    {
        var list = world.m_LocalEntitys;
        // Runs backwards because RemoveAt shifts the later items down: going forwards, removing
        // index 1 would move index 2 into its place and the loop would pass over it.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not WantedEntity wanted)
            {
                continue;
            }

            list.RemoveAt(i);
            // The list and the key dictionary hold the same entity, so it must leave both before
            // it is released to the factory.
            world.m_LocalEntityDic.Remove(wanted.EntityKey);
            EntityFactory.ReleaseEntity(wanted);
        }
    }

    /// <summary>Kind → point id → record of the current map: empty when the server is unknown, null when the space is.</summary>
    public Dictionary<int, Dictionary<int, WTaskPointTarInfo>>? GetCurMapWantedData()
    {
        var (spaceId, serverId) = CurrentSpace();
        if (!Store.AllWantedInfo.TryGetValue(serverId, out var spaces))
        {
            return [];
        }

        return spaces.GetValueOrDefault(spaceId);
    }

    /// <summary>
    /// Needs all four values to match, since a point id alone does not identify a marker across
    /// kinds, spaces and servers.
    /// </summary>
    public WantedEntity? GetWantedEnityByPointID(ulong srvID, ulong spaceID, int pointID, int pointType) =>
        world.m_LocalEntitys.OfType<WantedEntity>().FirstOrDefault(wanted =>
            wanted.PointType == pointType && wanted.PointID == pointID && wanted.SrvID == srvID && wanted.SpaceID == spaceID);

    /// <summary>
    /// Updates the marker if there is one. Otherwise it creates one only when the scene and its
    /// data are ready and the point lies on the current map; records of other maps stay in the
    /// store. The global event is raised in either case.
    /// </summary>
    public void InformRefreshWantedEntity(ulong srvID, ulong spaceID, int pointType, WTaskPointTarInfo record)
    {
        if (GetWantedEnityByPointID(srvID, spaceID, record.PointID, pointType) is { } wanted)
        {
            wanted.RefreshWTaskPointTarInfo(record);
        }
        else if (GameMap.SceneReady && GameMap.DataReady && CurrentSpace() == (spaceID, srvID))
        {
            world.OnCreateLocalEntity(E_LocalEntityType.WantedEnity, pointType, srvID, spaceID, record);
        }
        GlobalEvent.onRefreshWTaskPointTarInfo.Invoke(pointType, record);
    }

    /// <summary>The nearest open point of the kind on the current map that the party may challenge; the first of equals wins.</summary>
    public WTaskPointTarInfo? GetCurMapChallengeWantedData(int pointType)
    {
        if (GetCurMapWantedData()?.GetValueOrDefault(pointType) is not { } points)
        {
            return null;
        }

        // Without a main player, distances are measured from the origin.
        var player = world.M_MainPlayerCtrlBase is null ? Vector3.Zero : world.GetEntityPosById(world.mainPlayerId);
        WTaskPointTarInfo? best = null;
        var bestDistance = float.MaxValue;
        foreach (var record in points.Values)
        {
            if (record is not { CurState: 0 } || !CheckTeamUnlockMap(world.GetCurMapId()))
            {
                continue;
            }

            // A point missing from the scene data has position zero, so it still competes, with
            // its distance taken from the origin.
            var distance = Vector3.Distance(GetWantedEntityPos(pointType, record.PointID), player);
            // The strict comparison keeps the earlier of two equals: distances 12, 7, 7 select the
            // second record. The null test accepts the first candidate whatever its distance.
            if (best is null || distance < bestDistance)
            {
                best = record;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>An open point of the kind on another space whose map the party may enter, with its server and map.</summary>
    public WTaskPointTarInfo? GetChallengeWantedDataByType(int kind, out ulong serverID, out int mapID)
    {
        // Takes the first match in the store's enumeration order, not the nearest, as distances
        // are only compared on the current map.
        var (currentSpace, currentServer) = CurrentSpace();
        foreach (var (server, spaces) in Store.AllWantedInfo)
        {
            foreach (var (space, kinds) in spaces)
        {
            // Compares the space id alone, so an entry with the same space id under another server
            // is passed over too.
            if (space == currentSpace || kinds?.GetValueOrDefault(kind) is not { } points)
                {
                    continue;
                }

                foreach (var record in points.Values)
            {
                if (record is not { CurState: 0 })
                    {
                        continue;
                    }

                    serverID = server;
                mapID = WantedTaskStore.MapIdOfSpace(space);
                if (CheckTeamUnlockMap(mapID))
                    {
                        return record;
                    }
                }
        }
        }

        // The loop may have left a rejected candidate's server and map in the out parameters, so
        // they are set back to the current ones.
        serverID = currentServer;
        mapID = WantedTaskStore.MapIdOfSpace(currentSpace);
        return null;
    }

    /// <summary>Every member of the party reaches the map's level (an empty party does); false without a party record.</summary>
    public bool CheckTeamUnlockMap(int mapID)
    {
        // A map without a configuration row counts as locked, as does a missing party record.
        if (LocalDataManager.Instance.GetMapCfgData(mapID) is not { } row || TeamRecord.Current() is not { } team)
        {
            return false;
        }

        return team.UserInfos.All(member => member.Level >= row.OpenRoleLv);
    }

    public Vector3 GetWantedEntityPos(int pointType, int pointID) =>
        GameMap.sceneJsonData?.WantedTasks?.Values.FirstOrDefault(point => point.Index == pointID && point.Type == pointType)?.Position?.Convert() ?? Vector3.Zero;

    /// <summary>Sends the main player to an open point of the kind (−1: any kind, the highest first); nothing when none is open.</summary>
    public void FindGoWantedEntity(int pointType, Action<bool>? action)
    {
        // Start as the current server and map, and stay so unless Find gets its result from
        // another space.
        var mapID = world.GetCurMapId();
        var serverID = world.GetCurServerID();
        WTaskPointTarInfo? record = null;
        if (pointType == -1)
        {
            foreach (var kind in (int[])[3, 2])
            {
                record = Find(kind, ref serverID, ref mapID);
                if (record is not null)
                {
                    break;
                }
            }
            // Kind 1 is the last resort of the any-kind search. For −1 the order is 3, 2, 1, and
            // the null-coalescing assignment below skips kind 1 if an earlier kind gave a record.
            pointType = 1;
        }
        record ??= Find(pointType, ref serverID, ref mapID);
        // When nothing was found, the callback is not invoked here.
        if (record is not null)
        {
            TaskHelper.FindPathByWanted(serverID, (ulong)mapID, record.PointID, ArrivalRange, action, true);
        }
    }

    public WantTaskMD? GetMainPlayerWantTaskMD() =>
        world.M_MainPlayerCtrlBase?.EntityData?.Attrs?.GetProtoValue("WantTaskInfo") as WantTaskMD;

    /// <summary>
    /// Marker entities are not removed here; that is the work of RemoveAllWantedEntity.
    /// </summary>
    public void Clear()
    {
        Store.Clear();
        m_lastWantedSpaceID = 0;
        m_lastWantedServerID = 0;
    }

    /// <summary>
    /// Prefers the current map. The ref values are written only when another space supplies the
    /// record, so a failed kind cannot disturb the next attempt.
    /// </summary>
    private WTaskPointTarInfo? Find(int kind, ref ulong serverID, ref int mapID)
    {
        if (GetCurMapChallengeWantedData(kind) is { } here)
        {
            return here;
        }

        var other = GetChallengeWantedDataByType(kind, out var otherServer, out var otherMap);
        if (other is not null)
        {
            serverID = otherServer;
            mapID = otherMap;
        }
        return other;
    }

    /// <summary>
    /// Space comes first, then server. Both are ulong, so a swapped pair would compile and compare
    /// wrongly.
    /// </summary>
    private (ulong SpaceId, ulong ServerId) CurrentSpace() => world.M_Map is { } map ? (map.GetSpaceID(), map.GetServerID()) : (0, 0);

    private static void Inform(ModuleDef.Name module, string message) => ModuleManager.Instance.SendMessage(module, message, [Refresh]);
}
