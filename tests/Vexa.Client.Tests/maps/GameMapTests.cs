/*
 * Exercises GameMap through MapBed, from scene load and change events to obstacle groups, wall
 * effects and release. The constructor prepares two maps, 10001 and 10002, that share the scene
 * Map_A but have different base rows and documents. Most cases call ChangeMap, which starts the
 * load and runs the frames it needs, and then inspect the map or its obstacle logic. Cases that
 * need server states in place before the load set up the map by hand. GameMap, GameManager and the
 * resource caches hold static state, so the bed is disposed after each test.
 */
using System.Numerics;
using Vexa.Client.Maps;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;
using SpaceType = ProtoMsg.SpaceType;

namespace Vexa.Client.Tests.Maps;

[Collection(SharedStateCollection.Name)]
public sealed class GameMapTests : IDisposable
{
    /// <summary>
    /// Ten rows of ten walkable cells, one metre each, which gives the 10 by 10 grid checked after
    /// the load.
    /// </summary>
    private static readonly string[] Open10 = Enumerable.Repeat("..........", 10).ToArray();

    /// <summary>
    /// Group 1 is a wall at x 5, z 5, one wide and ten deep, so it cuts the ten-metre grid in two.
    /// Group 2 is a capsule whose Size gives height 2 from x and radius 0.5 from y. GridSize 3000
    /// is read back as 30.
    /// </summary>
    private const string Document = """
        {
          "SceneID": 7,
          "GridSize": 3000,
          "Obstacles": {
            "1": {"GroupID": 1, "IsOpen": true, "Obstacles": [{"Shape": 1, "Position": {"x": 5, "y": 0, "z": 5}, "Size": {"x": 1, "y": 2, "z": 10}}]},
            "2": {"GroupID": 2, "Obstacles": [{"Shape": 0, "Position": {"x": 2, "y": 0, "z": 2}, "Size": {"x": 2, "y": 0.5, "z": 0}}]}
          }
        }
        """;

    private readonly MapBed _bed = new();

    public GameMapTests()
    {
        _bed.AddScene("Map_A", "Map_A_Root", Open10);
        _bed.AddMap(10001, 1, "Map_A", subType: "Normal", bgm: "Play_Bgm_Town");
        // The map's music plays from a bank of the sound-bank index.
        Vexa.Client.Tests.Services.Sound.SoundIndexFixture.Put(_bed.Loader, new Vexa.Client.Tests.Services.Sound.SoundEventSpec("Music", "Play_Bgm_Town", Loop: true));
        Vexa.Client.Services.SoundManager.Instance.Init();
        _bed.AddMap(10002, 2, "Map_A", subType: "PlotFirst");
        _bed.AddDocument(10001, Document);
        // This document has no obstacles, which lets a change from 10001 to 10002 show that the
        // old groups are dropped.
        _bed.AddDocument(10002, """{"SceneID": 7}""");
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_first_map_loads_its_scene_root_and_document_and_raises_the_change_events_in_order()
    {
        _bed.ChangeMap(10001);

        var map = _bed.Map;
        // The order matters to listeners: the scene is loaded and its root bound before the map's
        // document is announced and configured. No change event comes first, because there was no
        // earlier map. False means the scene was not already loaded.
        Assert.Equal(["begin", "loaded Map_A False", "binded Map_A", "config 10001", "configured Map_A"], _bed.Events);
        Assert.Equal("Map_A", Scenes.ActiveSceneName);
        Assert.Equal("Map_A", map.View!.Name);
        Assert.NotNull(map.M_rootHelper!.DynamicColliderRoot);
        // Width 200 and height 100 come from the base row, and its scale of 50 is read as a
        // percentage, giving 0.5 on the next line.
        Assert.Equal(new Vector3(200f, 100f, 0f), map.Size);
        Assert.Equal(0.5f, map.CurMimiMapScale);
        Assert.True(GameMap.SceneReady && GameMap.DataReady && _bed.Game.M_ChanageMapIsSuccess);
        Assert.Equal(30f, GameMap.SceneJsonGridSize);
        Assert.Equal((10001, 1, "Normal", "MiniMap/1"), (map.GetMapId(), map.GetBaseMapId(), map.GetMapSubType(), map.GetMiniMapPath()));
        Assert.Equal("Play_Bgm_Town", Vexa.Client.Services.SoundManager.Instance.LastBGMName);
        Assert.Equal((10, 10), (NavMesh.Current!.Width, NavMesh.Current.Depth));
        Assert.NotNull(map.View.GetComponent<MapScript>());
    }

    [Fact]
    public void Another_map_of_the_same_scene_keeps_the_scene_root_and_earlier_rows_and_reads_the_new_maps_document()
    {
        _bed.ChangeMap(10001);
        var root = _bed.Map.View;
        var obstacles = (SceneObstacleLogic)_bed.Map.MapLogics[LogicType.Obstacle];
        Assert.Equal(2, obstacles.obstacleGroups.Count);
        // Drops the events of the first load so that the next comparison covers the second change
        // alone.
        _bed.Events.Clear();

        _bed.ChangeMap(10002);

        Assert.Equal(["change 10001->10002", "begin", "loaded Map_A True", "binded Map_A", "config 10002", "configured Map_A"], _bed.Events);
        Assert.Same(root, _bed.Map.View);
        // The obstacle logic fetched before the change is still the one in use, and it was emptied
        // because the new document names no groups.
        Assert.Empty(obstacles.obstacleGroups);
        // The map id is the new one; the configuration rows stay those of the earlier load.
        Assert.Equal((10002, 1, "Normal"), (_bed.Map.GetMapId(), _bed.Map.GetBaseMapId(), _bed.Map.GetMapSubType()));
    }

    /// <summary>
    /// The current map is 10001 as an ordinary scene. The same id with another space type, or
    /// another id on the same scene, counts as a common change. Map 10003 uses Map_B and needs a
    /// scene change, and 404 has no row, so it falls to Default.
    /// </summary>
    [Theory]
    [InlineData(10001, SpaceType.SpaceScene, E_DealMapType.SameId)]
    [InlineData(10001, SpaceType.SpaceDaily, E_DealMapType.CommonChangeWaveFB)]
    [InlineData(10002, SpaceType.SpaceScene, E_DealMapType.CommonChangeWaveFB)]
    [InlineData(10003, SpaceType.SpaceScene, E_DealMapType.ChangeScene)]
    [InlineData(404, SpaceType.SpaceScene, E_DealMapType.Default)]
    public void A_new_map_is_compared_with_the_current_record(int mapId, SpaceType type, E_DealMapType expected)
    {
        _bed.AddMap(10003, 3, "Map_B");
        _bed.ChangeMap(10001);

        Assert.Equal(expected, _bed.Map.CheckIsSameData(_bed.Game.m_mapData, mapId, type));
    }

    [Fact]
    public void A_map_without_a_row_is_refused_with_a_warning_and_asks_for_no_scene()
    {
        using var log = new LogCapture();
        // A fresh map is put in place directly, since a refused load must be seen on a map that
        // has never loaded anything.
        _bed.Game.m_map = new GameMap();

        _bed.Map.Load(new Vexa.Client.World.MapData { MapID = 404 }, isChangeScene: true);

        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.EndsWith("地图ID没找到配置 ID=404", StringComparison.Ordinal));
        Assert.NotEqual("Map_A", Scenes.ActiveSceneName);
        Assert.False(GameMap.SceneReady);
        // The id stays at its default of -1, so the refused record is not taken as the current
        // one.
        Assert.Equal(-1, _bed.Map.GetMapId());
    }

    [Fact]
    public void A_refused_map_keeps_the_base_row_of_the_earlier_load()
    {
        _bed.ChangeMap(10001);

        _bed.Map.Load(new Vexa.Client.World.MapData { MapID = 404 }, isChangeScene: true);

        // The path comes from the base row of map 10001, so a failed lookup must not clear that
        // row.
        Assert.Equal("MiniMap/1", _bed.Map.GetMiniMapPath());
    }

    [Fact]
    public void A_map_without_record_or_rows_answers_the_defaults()
    {
        var map = new GameMap();
        // Release must also work on a map that never loaded.
        map.Release();

        Assert.Equal((-1, SpaceType.SpaceScene, -1, "Normal", ""), (map.GetMapId(), map.GetMapType(), map.GetBaseMapId(), map.GetMapSubType(), map.GetSceneLevelName()));
        Assert.Equal((true, false, false), (map.GetMapIsCameraRotate(), map.GetMapIsCameraTeleport(), map.GetMapIsHidePartner()));
    }

    /// <summary>
    /// Maps 10027 and 10028 share Map_B but have base ids 27 and 28. The first turns the flag on,
    /// the second keeps it because the scene does not change, and 10001 turns it off because Map_A
    /// is another scene.
    /// </summary>
    [Fact]
    public void Base_map_27_turns_the_footprints_on_and_the_next_scene_turns_them_off_but_a_map_of_the_same_scene_keeps_them()
    {
        _bed.AddMap(10027, 27, "Map_B");
        _bed.AddDocument(10027, "{}");
        _bed.AddMap(10028, 28, "Map_B");
        _bed.AddDocument(10028, "{}");

        _bed.ChangeMap(10027);
        Assert.True(GameMap.IsCreateFootprint);
        _bed.ChangeMap(10028);
        Assert.True(GameMap.IsCreateFootprint);
        _bed.ChangeMap(10001);
        Assert.False(GameMap.IsCreateFootprint);
    }

    [Fact]
    public void Without_a_tagged_root_the_last_map_root_with_a_helper_is_used()
    {
        _bed.ChangeMap(10001);
        var second = new SceneObject("Map_Second");
        second.AddComponent<MapRootHelper>();

        // Forgetting the view and raising the load result by hand makes the map search for its
        // root again. The root of the first load is still present, so the search has two
        // candidates and must choose the later one, which it then renames to the scene's name.
        _bed.Map.m_view = null;
        _bed.Map.OnSceneLoadSuccess("Map_A", sameScene: true);

        Assert.Same(second, _bed.Map.View);
        Assert.Equal("Map_A", second.Name);
    }

    [Fact]
    public void Obstacle_groups_start_off_take_remembered_server_states_and_block_paths_while_on()
    {
        // The steps of ChangeMap are done by hand here so that the server state can be given to
        // the map before its load begins.
        var map = new GameMap();
        _bed.Game.m_map = map;
        _bed.Game.SetObstacleInfo(new Dictionary<int, bool> { [1] = true });
        _bed.Game.m_mapData.MapID = 10001;
        map.Load(_bed.Game.m_mapData, isChangeScene: true);
        // The load waits a moment under its cover before the scene comes.
        _bed.World.Host.RunFrames(15);

        var obstacles = (SceneObstacleLogic)_bed.Map.MapLogics[LogicType.Obstacle];
        var wall = obstacles.obstacleGroups[1].Obstacles[0];
        var capsule = obstacles.obstacleGroups[2].Obstacles[0];
        Assert.True(wall.Collider.Enabled && wall.Obstacle.Carving);
        Assert.False(capsule.Collider.Enabled);
        Assert.Equal((2f, 0.5f), (((CapsuleCollider)capsule.Collider).Height, ((CapsuleCollider)capsule.Collider).Radius));
        // The remembered states are cleared once the load has applied them.
        Assert.Null(obstacles.ObstacleInfo);

        var path = new NavPath();
        NavMesh.CalculatePath(new Vector3(2.5f, 0f, 5f), new Vector3(8.5f, 0f, 5f), NavQueryFilter.Any, path);
        // Start and goal lie on either side of the wall at x 5, so while it carves the grid the
        // path can only come part of the way.
        Assert.Equal(NavPathStatus.PathPartial, path.Status);

        // Once the map is loaded, a new state takes effect at once. Group 9 does not exist here,
        // and the whole set, including group 1, stays remembered.
        _bed.Game.SetObstacleInfo(new Dictionary<int, bool> { [1] = false, [9] = true });
        NavMesh.CalculatePath(new Vector3(2.5f, 0f, 5f), new Vector3(8.5f, 0f, 5f), NavQueryFilter.Any, path);
        Assert.Equal(NavPathStatus.PathComplete, path.Status);
        Assert.False(wall.Collider.Enabled);
        Assert.Equal(new Dictionary<int, bool> { [1] = false, [9] = true }, obstacles.ObstacleInfo);
    }

    [Fact]
    public void Remembered_server_states_are_forgotten_once_a_load_applied_them_even_for_groups_the_map_lacks()
    {
        var map = new GameMap();
        _bed.Game.m_map = map;
        // Group 9 is listed before group 1, so an unknown group must neither stop the known one
        // from being switched on nor keep the set remembered.
        _bed.Game.SetObstacleInfo(new Dictionary<int, bool> { [9] = true, [1] = true });
        _bed.Game.m_mapData.MapID = 10001;
        map.Load(_bed.Game.m_mapData, isChangeScene: true);
        _bed.World.Host.RunFrames(15);

        var obstacles = (SceneObstacleLogic)_bed.Map.MapLogics[LogicType.Obstacle];
        Assert.True(obstacles.obstacleGroups[1].Obstacles[0].Collider.Enabled);
        Assert.Null(obstacles.ObstacleInfo);
    }

    [Fact]
    public void Wall_effects_show_while_their_group_is_on_and_every_hide_request_is_matched_by_a_show()
    {
        // Replaces the document that the constructor stored for this map, since both use the same
        // cache address. It must happen before the map change reads it.
        _bed.AddDocument(10001, """{"Obstacles": {"1": {"GroupID": 1, "Effects": [{"Position": {"x": 1, "y": 0, "z": 1}}]}}}""");
        _bed.Loader.Add(ObstacleEffect.DefaultPath.ToLowerInvariant(), new Template("wall", new TemplateNode { Name = "WallFx" }));
        _bed.ChangeMap(10001);
        _bed.Game.SetObstacleInfo(new Dictionary<int, bool> { [1] = true });
        var effect = ((SceneObstacleLogic)_bed.Map.MapLogics[LogicType.Obstacle]).obstacleGroups[1].Effects[0];

        _bed.World.Host.RunFrames(20); // the 0.2 s wait before the load
        // The wait only queues the request; this update passes it to the loader, where it shows up
        // as pending until CompleteAll answers it.
        ResourceFormalManager.Instance.OnMyUpdate();
        Assert.Contains(ObstacleEffect.DefaultPath.ToLowerInvariant(), _bed.Loader.PendingAddresses);
        _bed.Loader.CompleteAll();
        _bed.World.Host.RunFrames(2);
        Assert.NotNull(effect.Effect);
        Assert.True(effect.Effect.ActiveSelf);

        // Hide requests are counted. Two hides and one show leave one hide open, so the effect
        // stays hidden until the second show brings the count to zero.
        _bed.Game.SetHideAirWallEffect(true);
        _bed.Game.SetHideAirWallEffect(true);
        _bed.Game.SetHideAirWallEffect(false);
        Assert.False(effect.Effect.ActiveSelf);
        _bed.Game.SetHideAirWallEffect(false);
        Assert.True(effect.Effect.ActiveSelf);
    }

    [Fact]
    public void A_wall_effect_whose_group_went_before_its_load_is_dropped_with_a_warning()
    {
        _bed.AddDocument(10001, """{"Obstacles": {"1": {"GroupID": 1, "Effects": [{"Position": {"x": 1, "y": 0, "z": 1}}]}}}""");
        _bed.Loader.Add(ObstacleEffect.DefaultPath.ToLowerInvariant(), new Template("wall", new TemplateNode { Name = "WallFx" }));
        _bed.ChangeMap(10001);
        // The effect is fetched while the map still exists, because it can no longer be reached
        // through the map after the release.
        var effect = ((SceneObstacleLogic)_bed.Map.MapLogics[LogicType.Obstacle]).obstacleGroups[1].Effects[0];
        using var log = new LogCapture();

        // The group goes before the wait and the load have finished, so the asset arrives with no
        // parent to attach to.
        _bed.Game.ReleaseMap();
        _bed.World.Host.RunFrames(20);
        ResourceFormalManager.Instance.OnMyUpdate();
        _bed.Loader.CompleteAll();
        _bed.World.Host.RunFrames(2);

        Assert.Null(effect.Effect);
        Assert.Single(log.TextsAt(LogLevel.Warning), line => line.EndsWith("ObstacleEffect 异步加载完成后 父节点已被销毁 err", StringComparison.Ordinal));
    }

    [Fact]
    public void Releasing_the_map_unloads_its_logics_and_its_triggers()
    {
        _bed.ChangeMap(10001);
        // The trigger is not kept in a variable, because the test looks at it only through the
        // registry's count.
        _ = new MainPlayerTrigger(new TriggerJsonData { TrrigerType = TrrigerType.TimerTrriger, TimerJsonData = new TriggerTimerJsonData() }, new TrrigerEffectJsonData());

        _bed.Game.ReleaseMap();

        Assert.Equal(0, MapTriggerRegistry.Count);
        Assert.Null(_bed.Game.m_map);
    }
}
