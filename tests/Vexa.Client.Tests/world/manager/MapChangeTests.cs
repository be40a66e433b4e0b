/*
 * Exercises GameManager's map handling against small JSON tables that the constructor loads into a
 * ManagerBed. The notice tests call CommonChangeMap once or twice and then read the map id, the
 * context and the recorded change events, so the first call sets the state that the second is
 * judged against. The other tests feed scene data, player level, task records or a nav-mesh
 * surface and query the same manager. Map-change listeners and nav-mesh surfaces live outside the
 * fixture, so whatever a test registers there is taken out again.
 */
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.Tasks.Support;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>The map-preload notice, the map queries with and without a map, the scene-data lookups and the nav-mesh test.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MapChangeTests : IDisposable
{
    /// <summary>
    /// Maps 10001 and 10002 share BaseID 1, so a switch between them stays on one scene, while
    /// 20001 has BaseID 2 and forces another. The two shared-scene rows also split the opening
    /// conditions: 10001 asks for level 10 and no task, 10002 for level 1 and task 77.
    /// </summary>
    private const string Maps = """
        [
          {"ID": 10001, "BaseID": 1, "SceneType": 1, "OpenRoleLv": 10, "OpenComTask": 0, "IsCameraRotate": true},
          {"ID": 10002, "BaseID": 1, "SceneType": 1, "OpenRoleLv": 1, "OpenComTask": 77},
          {"ID": 20001, "BaseID": 2, "SceneType": 1, "OpenRoleLv": 1, "OpenComTask": 0}
        ]
        """;

    private const string BaseMaps = """
        [
          {"ID": 1, "MapName": "MainTown", "MapWidth": 512, "MapHeight": 256},
          {"ID": 2, "MapName": "Forest", "MapWidth": 300, "MapHeight": 300}
        ]
        """;

    private readonly ManagerBed _bed = new();
    private readonly List<string> _changes = [];
    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added.
    /// </summary>
    private readonly Action<int, int> _onMapChange;

    public MapChangeTests()
    {
        _bed.PutTable("SceneMap", Maps);
        _bed.PutTable("MapBase", BaseMaps);
        // Records a change as "from>to", so a switch from 10001 to 10002 reads "10001>10002" and
        // an empty list means no event was raised.
        _onMapChange = (from, to) => _changes.Add(from + ">" + to);
        GlobalEvent.OnMapChange.AddListener(_onMapChange);
    }

    public void Dispose()
    {
        // The event is reached statically and outlives this instance; a listener left behind would
        // go on recording during later tests.
        GlobalEvent.OnMapChange.RemoveListener(_onMapChange);
        _bed.Dispose();
    }

    private GameManager World => _bed.World;

    private static GameParam Param(int seed = 42) => new() { randSeed = seed, mapData = new MapData { SpaceId = 10001007, ServerID = 3 } };

    [Fact]
    public void The_first_notice_makes_the_map_and_seeds_the_context_without_a_map_change_event_while_its_scene_loads()
    {
        // Starting with no context means that the seed and map size checked below can come only
        // from the call under test.
        World.Context = null;
        var param = Param(7);

        World.CommonChangeMap(param, 10001, 1);

        Assert.Equal(10001, World.GetCurMapId());
        Assert.Equal(7, World.Context!.random.Seed);
        Assert.Equal(World.M_Map!.m_size, World.Context.mapSize);
        Assert.Empty(_changes);
        // No frame is run after the notice, so the scene load is still pending and the change does
        // not yet count as successful.
        Assert.False(World.GetMapChanageIsSuccess());
    }

    [Fact]
    public void Another_map_on_the_same_scene_reloads_the_record_and_keeps_the_random_state_and_frame_index()
    {
        var param = Param();
        World.CommonChangeMap(param, 10001, 1);
        // Frame index 9 and seed 1234 differ from what a reset would leave (0 and the parameter's
        // 42), so finding them afterwards shows that the context was kept.
        World.Context!.currentFrameIndex = 9;
        World.Context.random.Seed = 1234;

        World.CommonChangeMap(param, 10002, 1);

        Assert.Equal(["10001>10002"], _changes);
        Assert.Equal(10002, World.GetCurMapId());
        Assert.Equal((9, 1234), (World.Context.currentFrameIndex, World.Context.random.Seed));
    }

    [Fact]
    public void A_map_on_another_scene_reloads_with_the_scene_and_reseeds_the_context()
    {
        var param = Param(5);
        World.CommonChangeMap(param, 10001, 1);
        // Held so that the assertion can tell a reloaded map object from a newly created one: a
        // scene switch reuses the instance.
        var map = World.M_Map;
        World.Context!.currentFrameIndex = 9;

        World.CommonChangeMap(param, 20001, 1);

        Assert.Equal(["10001>20001"], _changes);
        Assert.Same(map, World.M_Map);
        // The index went from 9 back to 0 and the seed is the 5 from the parameter, the opposite
        // of a switch within one scene.
        Assert.Equal((0, 5), (World.Context.currentFrameIndex, World.Context.random.Seed));
    }

    [Fact]
    public void The_same_map_again_only_shows_the_loading_screen()
    {
        var param = Param();
        World.CommonChangeMap(param, 10001, 1);
        World.Context!.currentFrameIndex = 9;

        World.CommonChangeMap(param, 10001, 1);

        Assert.Empty(_changes);
        // Index 9 survives, so repeating the current map id does not restart the context.
        Assert.Equal(9, World.Context.currentFrameIndex);
        Assert.Contains(_bed.Warnings, line => line.Contains("同场景切换，loading要固定时间", StringComparison.Ordinal));
    }

    [Fact]
    public void A_map_without_configuration_changes_nothing()
    {
        var param = Param();
        World.CommonChangeMap(param, 10001, 1);

        // No row has id 99999; the call has to log the id and leave 10001 as the current map.
        World.CommonChangeMap(param, 99999, 1);

        Assert.Equal(10001, World.GetCurMapId());
        Assert.Contains(_bed.Warnings, line => line.Contains("地图ID没找到配置 ID=99999", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_map_the_queries_answer_their_defaults()
    {
        // Tuples let one assertion cover all the defaults; the values on both sides must stay in
        // the same order.
        Assert.Equal(
            (-1, -1, SpaceType.SpaceScene, "Normal", 0ul, 0ul, 0, "", false, false, false),
            (World.GetCurMapId(), World.GetBaseMapId(), World.GetCurMapType(), World.GetMapSubType(), World.GetSpaceID(), World.GetCurServerID(),
                World.GetCurServerIDShow(), World.GetCurSceneLevelName(), World.GetMapIsHidePartner(), World.GetMapIsCameraRotate(), World.GetMapIsCameraTeleport()));
    }

    [Fact]
    public void The_scene_data_answers_areas_the_boss_point_and_who_ignores_gravity()
    {
        // Both random monsters have a position, but the boss point comes from the one with
        // MonsterType 3. Monster 300 appears twice with opposite gravity flags, and the lookup
        // still answers true. Npc 20001 is asked for again as an Interact to show that an id
        // counts only within its own entity type.
        ManagerBed.Scene("""
            {
              "Areas": { "4": { "AreaID": 4, "Position": { "x": 1, "y": 2, "z": 3 } } },
              "RandomMonsters": { "1": { "MonsterType": 2, "Position": { "x": 9, "y": 9, "z": 9 } }, "2": { "MonsterType": 3, "Position": { "x": 5, "y": 0, "z": 6 } } },
              "Monsters": { "1": { "MonsterID": 300, "IgnoreGravity": true }, "2": { "MonsterID": 300, "IgnoreGravity": false } },
              "Npcs": { "1": { "NpcID": 20001, "IgnoreGravity": true } }
            }
            """);

        Assert.Equal(new Vector3(1, 2, 3), World.GetGameMapAreaPos(4));
        Assert.Equal(Vector3.Zero, World.GetGameMapAreaPos(5));
        Assert.Equal(new Vector3(5, 0, 6), World.GetMapBossPos());
        Assert.True(World.GetEntityIDIsIgnoreGravity((int)E_EntityType.Monster, 300));
        Assert.True(World.GetEntityIDIsIgnoreGravity((int)E_EntityType.Npc, 20001));
        Assert.False(World.GetEntityIDIsIgnoreGravity((int)E_EntityType.Interact, 20001));
        Assert.False(World.GetEntityIDIsIgnoreGravity((int)E_EntityType.Summon, 300));
    }

    /// <summary>
    /// For 10001 the level decides: 10 passes and 9 fails. For 10002 level 10 is ample, so the task
    /// decides. Map 55555 has no row and stays closed even at level 99 with the task done.
    /// </summary>
    [Theory]
    [InlineData(10001, 10, false, true)]
    [InlineData(10001, 9, false, false)]
    [InlineData(10002, 10, false, false)]
    [InlineData(10002, 10, true, true)]
    [InlineData(55555, 99, true, false)]
    public void A_map_is_open_at_its_level_once_its_task_is_done(int mapId, int level, bool taskDone, bool open)
    {
        _bed.MainPlayer(1, Vector3.Zero, ("PlayerLevel", level));
        using var tasks = new TaskBed();
        tasks.AddTask(77);
        // Task 77 maps to bit 13 of its 64-bit word, since 77 & 63 is 13; a word of 0 leaves the
        // task undone.
        tasks.Record([], taskDone ? 1UL << (77 & 63) : 0);

        Assert.Equal(open, World.CheckMapIsOpen(mapId));
    }

    [Fact]
    public void Each_scene_data_load_makes_a_new_nav_mesh_query_and_gives_the_previous_one_up()
    {
        var surface = new FlatSurface();
        // The default nav-mesh world is shared, so the surface is removed in the finally block
        // even when an assertion fails.
        NavMeshWorld.Default.AddSurface(surface);
        try
        {
            World.OnSceneChanged(1);
            // The first query must be captured before the second scene change replaces it,
            // otherwise its disposal could not be checked.
            var first = World.navMeshQuery;
            World.OnSceneChanged(2);

            Assert.True(first!.IsDisposed);
            Assert.False(World.navMeshQuery!.IsDisposed);
            // The plane lies at height 0 and accepts a point whose height is within the vertical
            // extent. Height 2 is accepted and 2.5 refused, which pins the extent used by
            // IsPointOnNavMesh between the two.
            Assert.True(World.IsPointOnNavMesh(new Vector3(3, 2, 3)));
            Assert.False(World.IsPointOnNavMesh(new Vector3(3, 2.5f, 3)));
        }
        finally
        {
            NavMeshWorld.Default.RemoveSurface(surface);
        }
    }

    /// <summary>A walkable plane at height 0 for agent type 0.</summary>
    private sealed class FlatSurface : INavMeshSurface
    {
        public int AgentTypeId => 0;

        /// <summary>
        /// Drops the point straight down to height 0 and ignores the area mask and the horizontal
        /// extents. The mapped point is set even when the result is false, so callers must look at
        /// the result first.
        /// </summary>
        public bool TryMapLocation(Vector3 point, Vector3 extents, int areaMask, out Vector3 mapped)
        {
            mapped = point with { Y = 0 };
            return MathF.Abs(point.Y) <= extents.Y;
        }
    }
}
