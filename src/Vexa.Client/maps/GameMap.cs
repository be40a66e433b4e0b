using System.Globalization;
using System.Numerics;
using Vector3 = System.Numerics.Vector3;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Maps;

/// <summary>
/// The map the player is on: its record, configuration and base rows, its scene document in the process-wide slot,
/// and the answers the game asks of the current map. Loading a map takes its record and rows and reads its scene
/// document; the scene itself is bound by the scene service.
/// </summary>
public sealed class GameMap
{
    private const string SameMapWarning = "地图ID没找到配置 ID={0}";
    private const float DefaultGridSize = 15f;

    /// <summary>The current map's scene document; null until the first one is read, replaced only by a later one.</summary>
    public static SceneJsonData? _sceneJsonData;

    /// <summary>False when a load begins; true when the map's scene and data are loaded.</summary>
    public static bool SceneReady;

    /// <summary>Set whenever a scene document has been read; never cleared.</summary>
    public static bool DataReady;

    /// <summary>The map size: (1, 1, 1) when made; after a scene change (base row width, height, 0).</summary>
    public Vector3 m_size = Vector3.One;

    /// <summary>The map scene's root helper; its child "Light/Light_5set" holds the fog-and-cloud light sets.</summary>
    public Vexa.Client.Resources.MapRootHelper? m_rootHelper;

    private MapData? mapData;
    private MapCfgData? mapCfgData;
    private MapBaseDataCell? mapBaseDataCell;
    private string mapName = string.Empty;
    private readonly Dictionary<int, bool> _obstacles = [];
    private int _hideEffectRequests;

    public static SceneJsonData? sceneJsonData => _sceneJsonData;

    /// <summary>The scene document's interest distance in metres; 15 without a document.</summary>
    public static float SceneJsonGridSize => _sceneJsonData is { } data ? data.GridSize / 100f : DefaultGridSize;

    /// <summary>The obstacle groups the server switched, by group id.</summary>
    public IReadOnlyDictionary<int, bool> ObstacleStates => _obstacles;

    /// <summary>The air-wall effects are hidden (more hide than show requests).</summary>
    public bool IsHideEffect => _hideEffectRequests > 0;

    /// <summary>
    /// Takes the map record; with a scene change first its configuration and base rows (none: warning, nothing
    /// loaded), the scene name and size. Then reads the map's scene document.
    /// </summary>
    public void Load(MapData data, bool isChangeScene)
    {
        SceneReady = false;
        if (isChangeScene)
        {
            mapName = string.Empty;
            mapCfgData = LocalDataManager.Instance.GetMapCfgData(data.MapID);
            if (mapCfgData is null)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, SameMapWarning, data.MapID));
                return;
            }
            mapBaseDataCell = LocalDataManager.Instance.GetMapBaseDataCell(mapCfgData.MapBaseID);
            GameManager.Instance.SetCfgRotateCameraState(mapCfgData.IsCameraRotate);
            mapName = mapBaseDataCell?.MapName ?? string.Empty;
            if (mapBaseDataCell is { } baseRow)
                m_size = new Vector3(baseRow.MapWidth, baseRow.MapHeight, 0);
        }
        mapData = data;
        GameManager.Instance.M_ChanageMapIsSuccess = false;
        LoadMapJson(data.MapID);
        SceneReady = true;
        GameManager.Instance.M_ChanageMapIsSuccess = true;
    }

    /// <summary>Reads "MapData/{id}/data" into the process-wide slot; a missing or unreadable document keeps the one held.</summary>
    public void LoadMapJson(int mapId)
    {
        var path = string.Format(CultureInfo.InvariantCulture, "MapData/{0}/data", mapId);
        if (ResourceFormalManager.Instance.LoadTxtAssetSync(path) is { } asset && SceneJsonData.Parse(asset.Text) is { } document)
            _sceneJsonData = document;
        if (_sceneJsonData is null)
        {
            Debuger.LogError(" GameMap LoadMapJson:" + path + "  _sceneJsonData==null");
            return;
        }
        GlobalEvent.OnSceneMapConfigLoad.Invoke(mapId);
        DataReady = true;
    }

    /// <summary>Ends the map; the record, the rows and the scene document stay.</summary>
    public void Unload() => _obstacles.Clear();

    /// <summary>The per-step hook of the map; the map has no per-step work of its own.</summary>
    public void EnterFrame(int frameIndex) { }

    /// <summary>1: same map and space type; 0: no configuration for the new map; 3: the same scene; 2: another scene.</summary>
    public int CheckIsSameData(GameParam param, int newMapId, int spaceType)
    {
        if (param.mapData.MapID == newMapId && (int)param.mapData.SpaceType == spaceType)
            return 1;
        if (LocalDataManager.Instance.GetMapCfgData(newMapId) is not { } row)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, SameMapWarning, newMapId));
            return 0;
        }
        var sceneName = LocalDataManager.Instance.GetMapBaseDataCell(row.MapBaseID)?.MapName ?? string.Empty;
        return string.Equals(sceneName, mapName, StringComparison.Ordinal) ? 3 : 2;
    }

    public int GetMapId() => mapData?.MapID ?? -1;

    public ulong GetSpaceID() => mapData?.SpaceId ?? 0;

    public ulong GetServerID() => mapData?.ServerID ?? 0;

    public int GetServerIDShow() => mapData?.ServerIDShow ?? 0;

    public SpaceType GetMapType() => mapData?.SpaceType ?? SpaceType.SpaceScene;

    public int GetBaseMapId() => mapCfgData?.MapBaseID ?? -1;

    public string GetMapSubType() => mapCfgData?.SubType ?? "Normal";

    public string GetSceneLevelName() => mapCfgData?.MapName ?? string.Empty;

    public bool GetMapIsHidePartner() => mapCfgData?.IsHidePartner ?? false;

    public bool GetMapIsCameraRotate() => mapCfgData?.IsCameraRotate ?? true;

    public bool GetMapIsCameraTeleport() => mapCfgData?.IsCameraTeleport ?? false;

    /// <summary>The server's obstacle-group states.</summary>
    public void SetObstacleInfo(IReadOnlyDictionary<int, bool> obstacles)
    {
        foreach (var (group, on) in obstacles)
            _obstacles[group] = on;
    }

    /// <summary>One hide (true) or show (false) request for the air-wall effects.</summary>
    public void SetHideEffect(bool hide) => _hideEffectRequests += hide ? 1 : -1;

    /// <summary>After a line change: stores the server id and raises the map's line-change events.</summary>
    public void ChanageLineSetMapData(ulong serverId)
    {
        if (mapData is null)
            return;
        mapData.ServerID = serverId;
        GlobalEvent.OnSceneLoadedBinded.Invoke(mapName);
        GlobalEvent.OnMapConfigLoaded.Invoke(mapName);
        GlobalEvent.OnSceneMapConfigLoad.Invoke(mapData.MapID);
    }

    /// <summary>After a line change: stores the server id and the shown line number.</summary>
    public void ChanageLineSetMapServerID(ulong serverId, int serverIdShow)
    {
        if (mapData is null)
            return;
        mapData.ServerID = serverId;
        mapData.ServerIDShow = serverIdShow;
    }
}
