/*
 * Measures a frame of the mini map window while the player and 50 dots move. Setup starts a
 * headless client from the content folder, creates the world and map modules and, when WindowOpen
 * is set, shows the window and adds the dots. Each measured frame then sends the movement through
 * the world module and steps the host once. With the window closed the same frame runs as the
 * baseline.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace Vexa.Bench.UI;

/// <summary>
/// One headless frame of the sample town's mini map window with 50 moving unit dots while the main player walks
/// (its arrow follows and the walk's dots under it are tested), beside the same frame with the window closed and
/// the same world events unheard (the baseline). The allocated column is bytes per frame and should read 0.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class MiniMapWindowBenchmarks
{
    private const int Dots = 50;
    private const int Town = 10001;

    private HeadlessHost _host = null!;
    private VexaWorldModule _world = null!;
    private int _frame;

    [Params(false, true)]
    public bool WindowOpen { get; set; }

    /// <summary>
    /// The steps build on each other: the asset loader and cached tables come before
    /// LocalDataManager.Init, and the modules are registered before they are created.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path);
        ResourceFormalManager.Instance.Init();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder.Path, "Config", "ExcelBytes"), "*.bytes"))
        {
            // Cache keys are lower case without the extension: a file Abc.bytes is stored under
            // "config/excelbytes/abc".
            string address = ("Config/ExcelBytes/" + Path.GetFileNameWithoutExtension(file)).ToLowerInvariant();
            ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[address] = new TextAsset(address, File.ReadAllBytes(file));
        }
        LocalDataManager.Instance.Init();
        UISceneRoots.Create();
        Scenes.Load("Main");
        UIManager.Instance.Init("UI/");
        ModuleDef.Init();
        NativeModuleRegistry.Register<VexaWorldModule>();
        NativeModuleRegistry.Register<WorldMapModule>();
        ModuleManager.Instance.Init(typeof(WorldMapModule).Namespace!);
        _world = (VexaWorldModule)ModuleManager.Instance.CreateModule(ModuleDef.Name.VexaWorldModule, null)!;
        ModuleManager.Instance.CreateModule(ModuleDef.Name.WorldMapModule, null);
        var data = LocalDataManager.Instance;
        GameManager.Instance.m_map = new GameMap
        {
            mapCfgData = data.GetMapCfgData(Town),
            mapBaseDataCell = data.GetMapBaseDataCell(1),
            m_size = new System.Numerics.Vector3(64, 64, 0),
            mapData = new MapData { MapID = Town, SpaceType = SpaceType.SpaceScene },
        };
        // The folder name repeats the value of Town as text, so the two have to change together.
        GameMap.SetSceneState(SceneJsonData.Parse(File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json"))), true, true);
        if (WindowOpen)
        {
            ModuleManager.Instance.ShowModule(ModuleDef.Name.WorldMapModule, null);
            // Runs 40 frames, about 0.67 seconds of game time, because the panel is fetched and
            // used straight afterwards.
            _host.RunFrames(40, 1f / 60f);
            var window = (MiniMapWindow)UIManager.Instance.GetUIPanel(WorldMapModule.MiniMapWindow)!;
            for (int i = 0; i < Dots; i++)
            {
                // Ids run from 1 to 50, and Frame moves the dots by the same ids.
                window.OnSpaceArenaAddDelete((ulong)(i + 1), true, Place(i, 0));
            }
        }
        _host.RunFrames(10, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _frame++;
        // Walks a circle of radius 20 at 0.01 radians a frame, about 0.2 units a step and 628
        // frames a lap.
        _world.OnMainPlayerMove(MathF.Sin(_frame * 0.01f) * 20f, 0f, MathF.Cos(_frame * 0.01f) * 20f);
        for (int i = 0; i < Dots; i++)
        {
            // With no subscriber, the ?. skips the call and the Place computation too.
            _world.OnSpaceArenaMoveAction?.Invoke((ulong)(i + 1), Place(i, _frame));
        }
        _host.Step(1f / 60f);
        return _frame;
    }

    /// <summary>
    /// Lays the dots out in rows of ten, 6 apart in x and 12 in z, all swaying together by up to 1
    /// in x. The integer division i / 10 picks the row: i = 23 at frame 0 gives x = -30 + 18 = -12
    /// and z = -30 + 24 = -6.
    /// </summary>
    private static System.Numerics.Vector3 Place(int i, int frame) =>
        new(-30f + (i % 10 * 6f) + MathF.Sin(frame * 0.02f), 0f, -30f + (i / 10 * 12f));
}
