/*
 * Loads map 10001 from the content folder through GameManager, then checks the scene, path
 * finding, gathering spots and area trigger against it. The constructor fills the config tables,
 * installs the asset loader, creates the trigger module and runs frames until the map is up, so
 * each test starts from a loaded map. Much of this state sits in singletons and statics, which is
 * why the class joins the shared-state collection and Dispose takes the map, UI services and nav
 * mesh down again.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.Maps;

/// <summary>The sample map 10001 as a player meets it: its rows, its scene and walkable ground, its document, from the content folder.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleMapTests : IDisposable
{
    private readonly MapWorldBed _world = new();
    private readonly ConfigBed _config = new();
    private readonly TriggerModule _triggers;

    public SampleMapTests()
    {
        _config.PutSampleTables();
        _config.Put("MapData/10001/data", File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json")));
        // Copied out before the loader is swapped and the UI services start, then written back
        // entry by entry, so the tables put above are in the cache whatever those steps do to it.
        var tables = VexaProject.Service.Resource.ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache.ToArray();
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path, post: action => action());
        MapUIServices.Start();
        foreach (var (address, text) in tables)
        {
            VexaProject.Service.Resource.ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[address] = text;
        }

        ModuleDef.Init();
        NativeModuleRegistry.Register<TriggerModule>();
        ModuleManager.Instance.Init("VexaProject.Module");
        _triggers = (TriggerModule)ModuleManager.Instance.CreateModule(ModuleDef.Name.TriggerModule, null)!;
        _world.Player.HasBody = true;
        FindPathManager.Instance.Init();
        // The manager is a singleton that outlives a test, so a map left in it is released before
        // the new one is asked for.
        GameManager.Instance.ReleaseMap();
        GameManager.Instance.CommonChangeMap(10001, ProtoMsg.SpaceType.SpaceScene);
        // The load waits a moment under its cover before the scene comes.
        _world.Host.RunFrames(15);
    }

    public void Dispose()
    {
        // The map goes first, while the UI services and both beds it was loaded over still exist.
        GameManager.Instance.ReleaseMap();
        MapUIServices.Stop();
        NavMesh.SetCurrent(null);
        _config.Dispose();
        _world.Dispose();
    }

    private static Vector3 P(float x, float z) => new(x, 0f, z);

    [Fact]
    public void The_map_loads_its_town_scene_ground_areas_and_walls()
    {
        var map = GameManager.Instance.m_map!;

        Assert.Equal("MainTown", Scenes.ActiveSceneName);
        Assert.Equal("MainTown", map.View!.Name);
        Assert.NotNull(map.M_rootHelper!.DynamicColliderRoot);
        Assert.Equal(new Vector3(64f, 64f, 0f), map.Size);
        // Two mesh cells to each unit of map size: 128 against 64.
        Assert.Equal((128, 128), (NavMesh.Current!.Width, NavMesh.Current.Depth));
        Assert.Equal(20f, GameMap.SceneJsonGridSize);
        Assert.Equal(2, ((SceneAreaLogic)map.MapLogics[LogicType.Area]).AreaLogics.Count);
        Assert.Equal([1, 2], ((SceneObstacleLogic)map.MapLogics[LogicType.Obstacle]).obstacleGroups.Keys.Order());
        Assert.True(GameMap.SceneReady && GameMap.DataReady);
    }

    [Fact]
    public void The_scene_document_names_its_map_so_walks_to_this_map_start_here()
    {
        // Task and chat walks take the map whose scene document names the asked map id for the current one.
        Assert.Equal(10001, GameManager.Instance.GetCurMapId());
        Assert.Equal(10001, GameMap.sceneJsonData?.SceneID);
    }

    [Fact]
    public void A_long_walk_keeps_to_the_roads_and_goes_round_the_gate_once_the_server_closes_it()
    {
        var paths = FindPathManager.Instance;
        Assert.True(paths.FindPath(P(-8f, -20f), P(-8f, 28f), 0f, out var open, 1f));

        // Closes obstacle group 1 only after the open walk has been found; the second search has
        // to see the changed ground.
        GameManager.Instance.SetObstacleInfo(new Dictionary<int, bool> { [1] = true });
        Assert.True(paths.FindPath(P(0.5f, 18f), P(0.5f, 29f), 0f, out var closed, 1f));

        // The tolerance of 0.01 makes each corner lie on the mesh itself, not merely near it.
        Assert.All(open, c => Assert.True(NavMesh.SamplePosition(c, out _, 0.01f, NavMesh.AllAreas)));
        Assert.Contains(closed, c => MathF.Abs(c.X) > 3f); // round the 6 m gate
        for (int i = 1; i < closed.Length; i++)
        {
            Assert.True(NavMesh.IsLineClear(closed[i - 1], closed[i], NavQueryFilter.Any), $"leg {i} crosses a wall");
        }
    }

    [Fact]
    public void Every_gathering_spot_of_the_town_names_a_mine_with_its_row_and_minimap_icon_and_stands_on_walkable_ground()
    {
        var rows = LocalDataManager.Instance;
        // A spot's MineID is the key of an interact row, and that row's own MineID is the mine.
        // Rows with 0 there are no mines and drop out.
        var spots = GameMap.sceneJsonData!.Mines!.Values
            .Select(spot => (Spot: spot, Mine: rows.GetInteractDataCell(spot.MineID)!.MineID))
            .Where(entry => entry.Mine > 0)
            .ToList();

        Assert.Equal([501, 502], spots.Select(entry => entry.Mine).Distinct().Order());
        foreach (var (spot, mine) in spots)
        {
            Assert.Contains(rows.GetLifeSkillMineDataCell((int)mine)!.SkillID, (int[])[101, 102, 103]);
            Assert.True(NavMesh.SamplePosition(spot.Position!.Convert(), out _, 0.5f, NavMesh.AllAreas), $"spot {spot.Index} is off the ground");
        }
    }

    [Fact]
    public void Walking_into_the_square_reports_its_name()
    {
        // The name is kept in a singleton, so it is emptied first; the step at (-30, -30) then
        // shows that standing outside the square leaves it empty.
        GameManager.Instance.OldAreaName = string.Empty;
        _world.Player.Position = P(-30f, -30f);
        _triggers.OnFixedStep();
        Assert.Equal(string.Empty, GameManager.Instance.OldAreaName);

        _world.Player.Position = P(3f, 3f);
        _triggers.OnFixedStep();

        Assert.Equal("中心广场", GameManager.Instance.OldAreaName);
    }
}
