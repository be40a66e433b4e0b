using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Preload;
using VexaProject.Service.Resource;
using VexaProjectDef;
using SpaceType = ProtoMsg.SpaceType;

namespace Vexa.Client.Maps;

/// <summary>
/// The map the player is on: asks for its scene, finds the scene's map root, reads the map's scene document, runs
/// the map logics (areas, obstacles, scene cameras) and answers the game's questions about the current map. The
/// current map's document is held in one process-wide slot that every reader of the map's scene data uses.
/// </summary>
public sealed class GameMap : IWorldMap
{
    public const string MapRootTag = "GameMapRoot";
    public const string WorldPage = "VexaWorld/VexaWorldPage";
    public const string NoConfigWarning = "地图ID没找到配置 ID={0}";

    private static SceneJsonData? _sceneJsonData;

    // The HUD minimap, the battle service and the task system sit below the maps and read the current map through their own hooks.
    static GameMap()
    {
        BattleManager.SceneGridSize = () => SceneJsonGridSize;
        PlayerCtrlGroup.MainRoleTriggerSets = () => new MainPlayerTriggerSet();
        ObjectCtrlGroup.MineRotation = index =>
            _sceneJsonData?.Mines?.Values.FirstOrDefault(mine => mine.Index == index)?.ClientRot is { } rotation
                ? rotation.Convert()
                : null;
        MiniMapSources.HasMap = () => GameManager.Instance.CurrentMap is not null;
        MiniMapSources.SecretBossAppeared = () =>
            ModuleManager.Instance.GetModule(ModuleDef.Name.WorldMapModule) is VexaProject.Module.WorldMapModule { IsSecretBossAppear: true };
        MiniMapSources.CurrentMapRow = () => (GameManager.Instance.CurrentMap as GameMap)?.mapBaseDataCell;
        MiniMapSources.SceneMonsters = random => random
            ? [.. (_sceneJsonData?.RandomMonsters ?? []).Values.Select(m => (m.MonsterType, m.Position?.Convert() ?? Vector3.Zero))]
            : [.. (_sceneJsonData?.Monsters ?? []).Values.Select(m => (m.MonsterType, m.Position?.Convert() ?? Vector3.Zero))];
        MiniMapSources.SceneAreas = () =>
            [.. (_sceneJsonData?.Areas ?? []).Values.Select(a => (a.areaType, a.AreaName, a.Position?.Convert() ?? Vector3.Zero))];
        MiniMapSources.SceneArea = key => _sceneJsonData?.Areas?.GetValueOrDefault(key) is { } area
            ? (area.Position?.Convert() ?? Vector3.Zero, area.Radius)
            : null;
        MiniMapSources.SceneSpawner = key => _sceneJsonData?.Spawners?.GetValueOrDefault(key) is { } spawner
            ? (spawner.Position?.Convert() ?? Vector3.Zero, spawner.Range)
            : null;
        MiniMapSources.GuildBossPoints = () =>
            [.. (_sceneJsonData?.GVE_Points ?? []).Select(p => (p.Key, p.Value.Convert()))];
        MiniMapSources.WantedPoints = () =>
            [.. (_sceneJsonData?.WantedTasks ?? []).Values.Select(w => (w.Index, w.Type, w.Position?.Convert() ?? Vector3.Zero))];
        MiniMapSources.Mines = () =>
            [.. (_sceneJsonData?.Mines ?? []).Values.Select(m => (m.MineID, m.Position?.Convert() ?? Vector3.Zero))];
        MiniMapSources.SelectedMine = GatherMapSelect.GetMapSelect;
        TaskSceneSources.SceneID = () => _sceneJsonData?.SceneID ?? 0;
        TaskSceneSources.NpcPosition = id => _sceneJsonData?.GetNPCJsonData(id) is { } npc ? npc.Position?.Convert() ?? Vector3.Zero : null;
        TaskSceneSources.MinePosition = id => _sceneJsonData?.GetMineJsonData(id) is { } mine ? mine.Position?.Convert() ?? Vector3.Zero : null;
        TaskSceneSources.SpawnerPosition = id => _sceneJsonData?.Spawners?.GetValueOrDefault(id) is { } spawner ? spawner.Position?.Convert() ?? Vector3.Zero : null;
        TaskSceneSources.Area = id => _sceneJsonData?.Areas?.GetValueOrDefault(id) is { } area ? (area.Position?.Convert() ?? Vector3.Zero, area.Radius) : null;
        TaskSceneSources.WantedPoint = id => _sceneJsonData?.GetWantedTaskData(id) is { } point ? point.Position?.Convert() ?? Vector3.Zero : null;
        TaskSceneSources.HasSceneData = () => _sceneJsonData is not null;
    }

    public MapScript? m_script;
    public SceneObject? m_view;
    public MapRootHelper? m_rootHelper;
    public Vector3 m_size = Vector3.One;
    public float CurMimiMapScale = 1f;
    public MapCfgData? mapCfgData;
    public MapBaseDataCell? mapBaseDataCell;
    public MapData? mapData;
    public string mapName = string.Empty;
    public string pageName = string.Empty;

    /// <summary>The map's scene preloader: runs while the new-player map is the current one.</summary>
    public ScenePreLoading innerScenePreLoading { get; } = new();

    public GameMap()
    {
        foreach (IMapLogic logic in (IMapLogic[])[SceneAreaLogic.Create(), SceneObstacleLogic.Create(), ActiveSceneCameraLogic.Create()])
        {
            MapLogics[logic.GetLogicType()] = logic;
        }
    }

    /// <summary>False when a load begins; true when the map's scene and data are loaded.</summary>
    public static bool SceneReady { get; private set; }

    /// <summary>Set once a scene document has been loaded into the logics; never set back.</summary>
    public static bool DataReady { get; private set; }

    /// <summary>The main player leaves footprints on base map 27; the views below the map read it as <see cref="FootprintMap.IsCurrent"/>.</summary>
    public static bool IsCreateFootprint
    {
        get => FootprintMap.IsCurrent;
        internal set => FootprintMap.IsCurrent = value;
    }

    /// <summary>The scene document of the current map; null before the first.</summary>
    public static SceneJsonData? sceneJsonData => _sceneJsonData;

    /// <summary>The interest distance in metres; 15 without a scene document.</summary>
    public static float SceneJsonGridSize => _sceneJsonData is { } document ? document.GridSize / 100f : 15f;

    /// <summary>The map logics in the order Area, Obstacle, SceneCamera.</summary>
    public SortedDictionary<LogicType, IMapLogic> MapLogics { get; } = [];

    public SceneObject? View => m_view;

    /// <summary>Puts the process-wide scene state as a load would leave it (tests and tools start from a state of their own).</summary>
    internal static void SetSceneState(SceneJsonData? document, bool sceneReady, bool dataReady)
    {
        _sceneJsonData = document;
        SceneReady = sceneReady;
        DataReady = dataReady;
    }

    public MapRootHelper? M_rootHelper => m_rootHelper;

    public Vector3 Size => m_size;

    /// <summary>What a new map is to the current record: the same map, another map of the same scene, another scene, or one without a row.</summary>
    public E_DealMapType CheckIsSameData(MapData? current, int newMapid, SpaceType spaceType)
    {
        if (current is not null && current.MapID == newMapid && current.SpaceType == spaceType)
        {
            return E_DealMapType.SameId;
        }

        if (MapTableRows.Current.GetMapCfgData(newMapid) is not { } row)
        {
            Debuger.LogWarning(string.Format(NoConfigWarning, newMapid));
            return E_DealMapType.Default;
        }

        return MapTableRows.Current.GetMapBaseDataCell(row.MapBaseID)?.MapName == mapName ? E_DealMapType.CommonChangeWaveFB : E_DealMapType.ChangeScene;
    }

    /// <summary>
    /// Begins loading a map. A change of scene takes the new rows, the music and the scene; a map of the same scene
    /// keeps the scene, its root and the earlier rows, and loads its own document.
    /// </summary>
    public void Load(MapData data, bool isChangeScene)
    {
        SceneReady = false;
        Debuger.LogWarning("初始登录 切地图------------------------------isChangeScene=" + isChangeScene + "-----------------------111111111111111");
        if (isChangeScene)
        {
            mapName = string.Empty;
            if (!TakeRows(data.MapID))
            {
                return;
            }

            if (!string.IsNullOrWhiteSpace(mapBaseDataCell!.BGMName))
            {
                SoundManager.Instance.PlayEventBGMName(mapBaseDataCell.BGMName);
            }

            mapName = mapBaseDataCell.MapName ?? string.Empty;
            if (mapName.Length == 0)
            {
                return;
            }

            UIManager.MainScene = mapName;
            UIManager.MainPageSpaceType = data.SpaceType;
        }

        // Another map of the same scene keeps the rows, the footprint flag and the main scene of the earlier load.

        mapData = data;
        if (pageName != WorldPage)
        {
            pageName = WorldPage;
            UIManager.MainPage = WorldPage;
        }

        Debuger.LogWarning("初始登录 切地图-----------------------------------------------------开始");
        GameManager.Instance.M_ChanageMapIsSuccess = false;
        GlobalEvent.onSceneBeginChange.Invoke(true);
        GlobalEvent.onSceneLoaded.RemoveListener(OnSceneLoadSuccess);
        GlobalEvent.onSceneLoaded.AddListener(OnSceneLoadSuccess);
        UIManager.Instance.EnterMainPage(ChangePageType.MeekFromFb);
    }

    /// <summary>The scene is loaded (or the same scene stays): the map root, its colliders, then the scene document.</summary>
    public void OnSceneLoadSuccess(string loadedName, bool sameScene)
    {
        GlobalEvent.onSceneLoaded.RemoveListener(OnSceneLoadSuccess);
        if (!sameScene || m_view is not { IsDestroyed: false })
        {
            FindMapRoot();
        }

        m_rootHelper?.ClearDynamicCollider();
        GlobalEvent.OnSceneLoadedBinded.Invoke(m_view?.Name!);
        if (mapCfgData is { LevelCollider: { Length: > 0 } } row)
        {
            m_rootHelper?.ShowHideCollider(row.LevelCollider, true);
        }

        LoadMapJson(mapData?.MapID ?? -1, () => GlobalEvent.OnMapConfigLoaded.Invoke(loadedName));
        SceneReady = true;
        OnClientReady();
        GameManager.Instance.M_ChanageMapIsSuccess = true;
        Debuger.LogWarning("初始登录 切地图----------------------------------------------------- 结束");
    }

    /// <summary>Reads the map's scene document and loads the logics from it; the completion runs either way.</summary>
    public void LoadMapJson(int mapID, Action? cb)
    {
        string path = string.Format(SceneJsonData.PathFormat, mapID);
        Debuger.Log(" GameMap LoadMapJson:" + path);
        if (ResourceFormalManager.Instance.LoadTxtAssetSync(path) is { } text && SceneJsonData.Parse(text.Bytes) is { } document)
        {
            _sceneJsonData = document;
        }

        if (_sceneJsonData is null)
        {
            Debuger.LogError(" GameMap LoadMapJson:" + path + "  _sceneJsonData==null");
            cb?.Invoke();
            return;
        }

        foreach (var logic in MapLogics.Values)
        {
            logic.OnLoad();
        }

        GlobalEvent.OnSceneMapConfigLoad.Invoke(mapID);
        DataReady = true;
        cb?.Invoke();
        innerScenePreLoading.End();
        if (mapID == ScenePreLoading.NewPlayerSceneID)
        {
            innerScenePreLoading.Start(_sceneJsonData);
        }
    }

    /// <summary>Ends the map: the logics unload, the triggers of the map are released and the map root goes.</summary>
    public void Unload()
    {
        foreach (var logic in MapLogics.Values)
        {
            logic.OnUnLoad();
        }

        MapTriggerRegistry.ReleaseAll();
        m_script = null;
        if (m_view is { } view)
        {
            SceneObject.Destroy(view);
            m_view = null;
            // The scene stays active without its root (the login page shows over it): a map on it loads it anew.
            if (mapName.Length > 0)
            {
                VexaScenesManager.Instance.MarkTornDown(mapName);
            }
        }

        GlobalEvent.onSceneLoaded.RemoveListener(OnSceneLoadSuccess);
    }

    /// <summary>The map object is done with (the world ends): its logics stop listening to events and the server.</summary>
    public void Release()
    {
        foreach (var logic in MapLogics.Values)
        {
            (logic as IDisposable)?.Dispose();
        }
    }

    /// <summary>Hands the server's obstacle-group states to the obstacle logic.</summary>
    public void SetObstacleInfo(IReadOnlyDictionary<int, bool>? states)
    {
        if (MapLogics.GetValueOrDefault(LogicType.Obstacle) is SceneObstacleLogic obstacles)
        {
            obstacles.SetObstacleInfo(states);
        }
    }

    /// <summary>One hide (true) or show (false) request for the wall effects.</summary>
    public void SetHideEffect(bool hide)
    {
        if (MapLogics.GetValueOrDefault(LogicType.Obstacle) is SceneObstacleLogic obstacles)
        {
            obstacles.SetHideEffect(hide);
        }
    }

    public void ChanageLineSetMapServerID(ulong serverID, int serverIDShow)
    {
        if (mapData is { } record)
        {
            record.ServerID = serverID;
            record.ServerIDShow = serverIDShow;
        }
    }

    public void ChanageLineSetMapData(ulong serverID)
    {
        if (mapData is { } record)
        {
            record.ServerID = serverID;
        }

        GlobalEvent.OnSceneLoadedBinded.Invoke(m_view?.Name!);
        GlobalEvent.OnMapConfigLoaded.Invoke(m_view?.Name!);
        GlobalEvent.OnSceneMapConfigLoad.Invoke(GetMapId());
    }

    /// <summary>The per-step hook of the world; the map has nothing to do in it.</summary>
    public void EnterFrame(int frameIndex)
    {
    }

    /// <summary>Asks the world module whether the client can report ready.</summary>
    public void OnClientReady()
    {
        if (ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) is not null)
        {
            ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, "OnClientReady", null);
        }
    }

    public int GetMapId() => mapData?.MapID ?? -1;

    public ulong GetSpaceID() => mapData?.SpaceId ?? 0;

    public ulong GetServerID() => mapData?.ServerID ?? 0;

    public int GetServerIDShow() => mapData?.ServerIDShow ?? 0;

    public SpaceType GetMapType() => mapData?.SpaceType ?? SpaceType.SpaceScene;

    public int GetBaseMapId() => mapCfgData?.MapBaseID ?? -1;

    public string GetMapSubType() => mapCfgData?.SubType ?? GameConfig.INSTANCE_NORMAL;

    public string GetSceneLevelName() => mapCfgData?.MapName ?? string.Empty;

    public string GetMiniMapPath() => mapBaseDataCell?.MiniMap ?? string.Empty;

    public bool GetMapIsHidePartner() => mapCfgData?.IsHidePartner ?? false;

    public bool GetMapIsCameraRotate() => mapCfgData?.IsCameraRotate ?? true;

    public bool GetMapIsCameraTeleport() => mapCfgData?.IsCameraTeleport ?? false;

    // The rows of a map id and what follows from them; false, with a warning, when the map has no row.
    private bool TakeRows(int mapId)
    {
        mapCfgData = MapTableRows.Current.GetMapCfgData(mapId);
        // Without a row the base row of the earlier load stays: the base map is only looked up through a row.
        if (mapCfgData is null)
        {
            Debuger.LogWarning(string.Format(NoConfigWarning, mapId));
            return false;
        }

        mapBaseDataCell = MapTableRows.Current.GetMapBaseDataCell(mapCfgData.MapBaseID);
        if (mapBaseDataCell is null)
        {
            Debuger.LogWarning($"[GameMap] map {mapId} names the base map {mapCfgData.MapBaseID}, which has no row");
            return false;
        }

        IsCreateFootprint = mapBaseDataCell.ID == GameConfig.FOOTPRINT_MAP_ID;
        GameManager.Instance.SetCfgRotateCameraState(mapCfgData.IsCameraRotate);
        return true;
    }

    // The object tagged as the map root, else the last root of the scene named with "Map_" that carries a helper.
    private void FindMapRoot()
    {
        var root = SceneObjectQuery.FindWithTag(MapRootTag);
        if (root is null)
        {
            foreach (var candidate in SceneObjectQuery.RootObjects())
            {
                if (candidate.Name.Contains("Map_", StringComparison.Ordinal) && candidate.GetComponent<MapRootHelper>() is not null)
                {
                    root = candidate;
                }
            }
        }

        m_view = root;
        if (root is null)
        {
            Debuger.LogError($"[GameMap] the scene of map {GetMapId()} has no map root");
            return;
        }

        m_rootHelper = root.GetComponent<MapRootHelper>();
        root.Name = mapName;
        if (mapBaseDataCell is { } baseRow)
        {
            m_size = new Vector3(baseRow.MapWidth, baseRow.MapHeight, 0f);
            CurMimiMapScale = baseRow.MiniMapScale / 100f;
        }

        m_script = root.GetComponent<MapScript>() ?? root.AddComponent<MapScript>();
        m_script.MapSize = m_size;
    }
}
