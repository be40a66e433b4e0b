using System.Text;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Resources;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Tests.Maps;

/// <summary>
/// The current map over hand-made content: scenes (a root template and a walkable grid), scene documents in the
/// text cache, map rows, the trigger module, and a main player. Records the map-change events in order.
/// </summary>
internal sealed class MapBed : IDisposable
{
    private readonly List<Action> _unsubscribe = [];
    private readonly IMapTableRows _previousRows = MapTableRows.Current;

    public MapBed()
    {
        World = new MapWorldBed();
        AssetLoaders.Current = Loader;
        MapUIServices.Start();
        MapTableRows.Current = Rows;
        ModuleDef.Init();
        NativeModuleRegistry.Register<TriggerModule>();
        ModuleManager.Instance.Init("VexaProject.Module");
        Triggers = (TriggerModule)ModuleManager.Instance.CreateModule(ModuleDef.Name.TriggerModule, null)!;
        var game = GameManager.Instance;
        game.ReleaseMap();
        game.m_mapData.MapID = 0;
        game.m_mapData.SpaceType = ProtoMsg.SpaceType.SpaceScene;
        game.OldAreaName = string.Empty;
        Listen(GlobalEvent.onSceneBeginChange, _ => Events.Add("begin"));
        Listen(GlobalEvent.onSceneLoaded, (scene, same) => Events.Add($"loaded {scene} {same}"));
        Listen(GlobalEvent.OnSceneLoadedBinded, root => Events.Add($"binded {root}"));
        Listen(GlobalEvent.OnSceneMapConfigLoad, id => Events.Add($"config {id}"));
        Listen(GlobalEvent.OnMapConfigLoaded, root => Events.Add($"configured {root}"));
        Listen(GlobalEvent.OnMapChange, (from, to) => Events.Add($"change {from}->{to}"));
    }

    public MapWorldBed World { get; }

    public ManualAssetLoader Loader { get; } = new();

    public FakeRows Rows { get; } = new();

    public TriggerModule Triggers { get; }

    public List<string> Events { get; } = [];

    public GameManager Game => GameManager.Instance;

    public GameMap Map => Game.m_map!;

    /// <summary>A scene whose root "Map_…" holds "RomoteEnityPools/DynamicRoot", with a walkable grid of these rows (one metre per cell, origin at 0).</summary>
    public void AddScene(string sceneName, string rootName, params string[] gridRows)
    {
        var root = new TemplateNode
        {
            Name = rootName,
            Components = [TemplateComponent.Of(nameof(MapRootHelper))],
            Children = [new TemplateNode { Name = "RomoteEnityPools", Children = [new TemplateNode { Name = "DynamicRoot" }, new TemplateNode { Name = "StaticRoot" }] }],
        };
        string name = sceneName.ToLowerInvariant();
        Loader.Add($"scenes/{name}/root", new Template($"scenes/{name}/root", root));
        string rows = string.Join(",", gridRows.Select(r => $"\"{r}\""));
        Loader.Add($"scenes/{name}/navgrid", new TextAsset($"scenes/{name}/navgrid", $$"""{"cellSize": 1, "rows": [{{rows}}]}"""));
    }

    /// <summary>Puts a map's scene document into the text cache, as the start-up preload does.</summary>
    public void AddDocument(int mapId, string json)
    {
        string address = string.Format(SceneJsonData.PathFormat, mapId).ToLowerInvariant();
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[address] = new TextAsset(address, Encoding.UTF8.GetBytes(json));
    }

    public void AddMap(int mapId, int baseId, string sceneName, string subType = "Normal", string bgm = "", int width = 200, int height = 100, int scale = 50)
    {
        Rows.Maps[mapId] = new MapCfgData(mapId, "Map " + mapId, baseId, ProtoMsg.SpaceType.SpaceScene, subType, string.Empty, 0, false, false, true, false, false, string.Empty, 1, 0);
        Rows.Bases[baseId] = new MapBaseDataCell { ID = baseId, BGMName = bgm, MapName = sceneName, MiniMap = "MiniMap/" + baseId, MapWidth = width, MapHeight = height, MiniMapScale = scale };
    }

    /// <summary>Moves the world to a map, as the world module does on a map change, and runs the frames its scene load takes.</summary>
    public void ChangeMap(int mapId, ProtoMsg.SpaceType type = ProtoMsg.SpaceType.SpaceScene)
    {
        Game.CommonChangeMap(mapId, type);
        // The load waits a moment under its cover before the scene comes.
        World.Host.RunFrames(15);
    }

    public void Dispose()
    {
        foreach (var unsubscribe in _unsubscribe)
        {
            unsubscribe();
        }

        GameManager.Instance.ReleaseMap();
        MapTableRows.Current = _previousRows;
        MapUIServices.Stop();
        AssetLoaders.Reset();
        NavMesh.SetCurrent(null);
        World.Dispose();
    }

    private void Listen(ModuleEvent e, Action<object?> listener)
    {
        e.AddListener(listener);
        _unsubscribe.Add(() => e.RemoveListener(listener));
    }

    private void Listen<T>(ModuleEvent<T> e, Action<T> listener)
    {
        e.AddListener(listener);
        _unsubscribe.Add(() => e.RemoveListener(listener));
    }

    private void Listen<T1, T2>(ModuleEvent<T1, T2> e, Action<T1, T2> listener)
    {
        e.AddListener(listener);
        _unsubscribe.Add(() => e.RemoveListener(listener));
    }

    internal sealed class FakeRows : IMapTableRows
    {
        public Dictionary<int, MapCfgData> Maps { get; } = [];

        public Dictionary<int, MapBaseDataCell> Bases { get; } = [];

        public MapCfgData? GetMapCfgData(int mapId) => Maps.GetValueOrDefault(mapId);

        public MapBaseDataCell? GetMapBaseDataCell(int baseId) => Bases.GetValueOrDefault(baseId);
    }

}
