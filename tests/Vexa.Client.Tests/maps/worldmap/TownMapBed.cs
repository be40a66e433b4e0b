using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Maps.WorldMap;

/// <summary>
/// The sample town as the current map for the map windows, inside a <see cref="UI.Widgets.WidgetBed"/>: the world and
/// world-map modules, the town's rows and scene document and a main player; leaving closes the windows and releases
/// the map (a map's logics listen to the map events until it is released).
/// </summary>
internal sealed class TownMapBed : IDisposable
{
    public const int Town = 10001;

    public TownMapBed()
    {
        ModuleDef.Init();
        NativeModuleRegistry.Register<VexaWorldModule>();
        NativeModuleRegistry.Register<WorldMapModule>();
        ModuleManager.Instance.Init(typeof(WorldMapModule).Namespace!);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.VexaWorldModule, null);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.WorldMapModule, null);
        var data = LocalDataManager.Instance;
        // A map an earlier test left is released first: dropping it would leave its logics listening.
        GameManager.Instance.ReleaseMap();
        GameManager.Instance.m_map = new GameMap
        {
            mapCfgData = data.GetMapCfgData(Town),
            mapBaseDataCell = data.GetMapBaseDataCell(1),
            m_size = new Vector3(64, 64, 0),
            mapData = new MapData { MapID = Town, SpaceType = SpaceType.SpaceScene },
        };
        GameMap.SetSceneState(SceneJsonData.Parse(File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json"))), true, true);
        var vital = new VitalSignData();
        vital.Create(1, E_EntityType.Player, true);
        vital.isMainPlayer = true;
        Unit = EntityFactory.InstanceEntity<TestUnit>();
        Unit.Init(1, E_EntityType.Player);
        Unit.SetData(vital);
        Player = new TestController(Unit);
        Player.Create(vital, Vector3.Zero);
        GameManager.Instance.M_MainPlayerCtrlBase = Player;
    }

    public TestController Player { get; }

    public TestUnit Unit { get; }

    public void Dispose()
    {
        UIManager.Instance.CloseWindow(WorldMapModule.WorldMapWindow);
        UIManager.Instance.CloseWindow(WorldMapModule.MiniMapWindow);
        GameManager.Instance.M_MainPlayerCtrlBase = null;
        Player.Release();
        Unit.Release();
        GameMap.SetSceneState(null, false, false);
        GameManager.Instance.ReleaseMap();
    }
}
