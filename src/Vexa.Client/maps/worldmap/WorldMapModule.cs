using System.Globalization;
using Frame;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProjectDef;
using VexaProject.Service.LocalData;
using VexaProject.Service.Language;
using VexaProject.Service.Resource;

namespace VexaProject.Module;

/// <summary>
/// The world-map module (module 8): showing it opens the mini map window. It keeps the side lists of the map
/// windows (per map the listed NPCs, interactive objects and monsters by tab, built from the map's scene document
/// and the map-list tables; per nation the maps of the world map), the secret-boss flag and instance stage that
/// global events push, and the hook through which the world map window makes the mini map window show another map.
/// </summary>
public sealed class WorldMapModule : BusinessModule
{
    public const string Tag = "WorldMapModule";
    public const string MiniMapWindow = "WorldMap/Prefab/MiniMapWindow";
    public const string WorldMapWindow = "WorldMap/Prefab/WorldMapWindow";

    /// <summary>The base map on which the mini map cannot be opened.</summary>
    public const int NoMiniMapBaseMap = 27;

    private static readonly MapShowTabType[] AlwaysListedTabs = [MapShowTabType.GamePlay, MapShowTabType.Function, MapShowTabType.Transfer, MapShowTabType.Monster];

    private readonly Action<bool> _onSecretBoss;
    private readonly Action<int> _onEctypeStage;

    public WorldMapModule()
    {
        _onSecretBoss = appeared => IsSecretBossAppear = appeared;
        _onEctypeStage = stage => EctypeStage = stage;
    }

    public bool IsSecretBossAppear { get; private set; }

    /// <summary>The instance stage whose area the mini map marks; -1 until the first stage event.</summary>
    public int EctypeStage { get; private set; } = -1;

    public Dictionary<int, Dictionary<MapShowTabType, List<MapShowEntity>>> MapShowEntityDic { get; } = [];

    public Dictionary<MapNationType, List<MapShowArea>> MapShowAreaDic { get; } = [];

    /// <summary>Set by the mini map window; the world map window calls it to show another map there.</summary>
    public Action<SceneJsonData?, int>? OnChanageMapAction { get; set; }

    public override void Create(object? args)
    {
        try
        {
            base.Create(args);
            GlobalEvent.OnPersonSecretBossAppearRet.AddListener(_onSecretBoss);
            GlobalEvent.OnMiniMapShowEctypeTask.AddListener(_onEctypeStage);
            InitMapArea();
        }
        catch (Exception)
        {
            // A failed creation keeps the nation lists built so far; the map windows work with what there is.
        }
    }

    public override void Release()
    {
        base.Release();
        GlobalEvent.OnPersonSecretBossAppearRet.RemoveListener(_onSecretBoss);
        GlobalEvent.OnMiniMapShowEctypeTask.RemoveListener(_onEctypeStage);
        ResetCacheData();
    }

    protected override void Show(object? arg)
    {
        base.Show(arg);
        if (GameManager.Instance.GetBaseMapId() == NoMiniMapBaseMap)
        {
            Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey("CannotOpenMiniMapWindowTips"));
            return;
        }

        UIManager.Instance.OpenWindowAsync(MiniMapWindow, null, null, MainPageCommond.HideBoth);
    }

    /// <summary>Lists each nation's maps from the world-map list table by their display names, higher priority first.</summary>
    public void InitMapArea()
    {
        MapShowAreaDic.Clear();
        var data = LocalDataManager.Instance;
        foreach (var nation in Enum.GetValues<MapNationType>())
        {
            foreach (var row in data.GetWorldMapListDataCellList((int)nation))
            {
                if (!MapShowAreaDic.TryGetValue(nation, out var areas))
                {
                    MapShowAreaDic[nation] = areas = [];
                }

                areas.Add(new MapShowArea
                {
                    TabType = nation,
                    SortPriority = row.SortPriority,
                    MapID = row.MapID,
                    MapName = data.GetMapCfgData(row.MapID)?.MapName ?? row.MapID.ToString(CultureInfo.InvariantCulture),
                });
            }

            if (MapShowAreaDic.TryGetValue(nation, out var listed))
            {
                listed.Sort((a, b) => b.SortPriority.CompareTo(a.SortPriority));
            }
        }
    }

    /// <summary>Builds the lists of every map of the scene-map table.</summary>
    public void InitMapShowEntity()
    {
        MapShowEntityDic.Clear();
        foreach (var row in LocalDataManager.Instance.M_SceneMapDataData?.StaticSceneMapDatas?.Values ?? Enumerable.Empty<SceneMapDataCell?>())
        {
            if (row is not null)
            {
                GetLoadCurMapShowList(row.ID);
            }
        }
    }

    /// <summary>The map's tabs read from its scene document; an empty map, not kept, when the map has none.</summary>
    public Dictionary<MapShowTabType, List<MapShowEntity>> GetLoadCurMapShowList(int mapID)
    {
        if (ReadDocument(mapID) is not { } document)
        {
            return [];
        }

        var tabs = new Dictionary<MapShowTabType, List<MapShowEntity>>();
        var data = LocalDataManager.Instance;
        foreach (var point in document.Npcs?.Values ?? Enumerable.Empty<NPCJsonData>())
        {
            if (data.GetNPCDataCell(point.NpcID) is { } npc && data.GetNpcMapListDataCell(point.NpcID) is { } listed)
            {
                File(tabs, mapID, point.NpcID, new MapShowEntity
                {
                    TabType = (MapShowTabType)listed.TabType, SortPriority = listed.SortPriority, EntityType = E_EntityType.Npc,
                    ConfID = point.NpcID, Pos = point.Position?.Convert() ?? default, Name = npc.Name, Title = npc.Title,
                });
            }
        }

        foreach (var point in document.Mines?.Values ?? Enumerable.Empty<MineJsonData>())
        {
            if (data.GetInteractDataCell(point.MineID) is { } interact && data.GetInteractMapListDataCell(point.MineID) is { } listed)
            {
                File(tabs, mapID, point.MineID, new MapShowEntity
                {
                    TabType = (MapShowTabType)listed.TabType, SortPriority = listed.SortPriority, EntityType = E_EntityType.Interact,
                    ConfID = point.MineID, Pos = point.Position?.Convert() ?? default, Name = interact.ModelName, Title = interact.Title,
                });
            }
        }

        foreach (var point in document.Monsters?.Values ?? Enumerable.Empty<MonsterJsonData>())
        {
            if (data.GetMonsterDataCell(point.MonsterID) is { } monster && data.GetMonsetrMapListDataCell(point.MonsterID) is not null)
            {
                File(tabs, mapID, point.MonsterID, new MapShowEntity
                {
                    TabType = MapShowTabType.Monster, SortPriority = 1, EntityType = E_EntityType.Monster,
                    ConfID = point.MonsterID, Pos = point.Position?.Convert() ?? default, Name = monster.Name, Title = monster.Appellation,
                });
            }
        }

        foreach (var tab in AlwaysListedTabs)
        {
            tabs.TryAdd(tab, []);
        }

        MapShowEntityDic[mapID] = tabs;
        return tabs;
    }

    public Dictionary<MapShowTabType, List<MapShowEntity>> GetCurMapShowList(int mapID) =>
        MapShowEntityDic.TryGetValue(mapID, out var tabs) ? tabs : GetLoadCurMapShowList(mapID);

    public Dictionary<MapNationType, List<MapShowArea>> GetMapShowAreaDic() => MapShowAreaDic;

    public void ResetCacheData()
    {
        MapShowEntityDic.Clear();
        MapShowAreaDic.Clear();
    }

    public void GetCurrentMiniMap() { }

    /// <summary>The map's scene document, read now; null when it has none.</summary>
    public static SceneJsonData? ReadDocument(int mapID)
    {
        var path = string.Format(CultureInfo.InvariantCulture, SceneJsonData.PathFormat, mapID);
        return ResourceFormalManager.Instance.LoadTxtAssetSync(path) is { } text ? SceneJsonData.Parse(text.Bytes) : null;
    }

    // Each NPC, object and monster is listed once per tab, at its first point.
    private static void File(Dictionary<MapShowTabType, List<MapShowEntity>> tabs, int mapID, long id, MapShowEntity entry)
    {
        if (!tabs.TryGetValue(entry.TabType, out var list))
        {
            tabs[entry.TabType] = [entry];
            return;
        }

        if (list.Exists(listed => listed.ConfID == id))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} InitMapShowEntity() mapID={1},tab={2},entityType={3},ConfID={4} 已经存在",
                Tag, mapID, entry.TabType, entry.EntityType, id));
            return;
        }

        list.Add(entry);
    }
}
