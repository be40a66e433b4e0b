/*
 * Runs path, sampling, edge, obstacle and agent queries against small grids drawn as text. `Load`
 * makes a grid the current one of the static `NavMesh`, and the queries then read it, so a test
 * loads its grid before asking anything. The first row of text is the far edge and a cell is one
 * metre wide, so a character's column is its x and the rows count z upwards from the last one. The
 * host lives for the length of a test and carries the scene objects that obstacles and agents sit
 * on.
 */
using System.Numerics;
using static Vexa.Engine.Tests.Navigation.NavGridFixture;

namespace Vexa.Engine.Tests.Navigation;

public sealed class NavMeshTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Asserts only that a path was found, which also holds for a partial one, so callers check
    /// `Status` themselves.
    /// </summary>
    private static NavPath PathBetween(Vector3 from, Vector3 to, int areaMask = NavMesh.AllAreas)
    {
        var path = new NavPath();
        Assert.True(NavMesh.CalculatePath(from, to, new NavQueryFilter(NavMesh.AnyAgentType, areaMask), path));
        return path;
    }

    [Fact]
    public void An_open_floor_gives_a_straight_path_of_start_and_end()
    {
        Load("..........", "..........", "..........");

        // The start is 3 m above the floor, yet the first corner comes out at height 0: corners
        // lie on the grid.
        var path = PathBetween(new Vector3(0.5f, 3f, 0.5f), new Vector3(9.5f, 0f, 2.5f));

        Assert.Equal(NavPathStatus.PathComplete, path.Status);
        Assert.Equal([new Vector3(0.5f, 0f, 0.5f), new Vector3(9.5f, 0f, 2.5f)], path.Corners);
    }

    [Fact]
    public void A_wall_is_walked_around_by_its_corner_and_every_leg_stays_on_walkable_cells()
    {
        Load(
            "..........",
            "..........",
            "....#.....",
            "....#.....",
            "....#.....");

        var path = PathBetween(new Vector3(1.5f, 0f, 0.5f), new Vector3(8.5f, 0f, 0.5f));

        Assert.Equal(NavPathStatus.PathComplete, path.Status);
        Assert.True(path.CornerCount >= 3, $"{path.CornerCount} corners");
        // The wall fills x 4 to 5 and z 0 to 3, so a route must pass beyond z = 3 to get round it.
        Assert.Contains(path.Corners, c => c.Z > 3f); // over the top of the wall
        for (int i = 1; i < path.CornerCount; i++)
        {
            Assert.True(NavMesh.IsLineClear(path.GetCorner(i - 1), path.GetCorner(i), NavQueryFilter.Any), $"leg {i} crosses the wall");
        }
    }

    [Fact]
    public void An_enclosed_target_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        Load(
            ".....###",
            ".....#.#",
            ".....###");

        var path = PathBetween(new Vector3(0.5f, 0f, 1.5f), new Vector3(6.5f, 0f, 1.5f));

        Assert.Equal(NavPathStatus.PathPartial, path.Status);
        // The target cell (6, 1) is ringed by walls whose near side is at x = 5. The path ends on
        // that side, level with the target at z = 1.5.
        Assert.Equal(5f, path.GetCorner(path.CornerCount - 1).X, 3);
        Assert.Equal(1.5f, path.GetCorner(path.CornerCount - 1).Z, 3);
    }

    [Fact]
    public void A_start_off_the_grid_gives_no_path()
    {
        Load("....", "....");
        var path = new NavPath();

        // The grid spans 4 by 2 m, so a start at (20, 20) lies far outside it. Unlike a goal that
        // cannot be reached, this makes the call return false and leaves the path without corners.
        Assert.False(NavMesh.CalculatePath(new Vector3(20f, 0f, 20f), new Vector3(1f, 0f, 1f), NavQueryFilter.Any, path));
        Assert.Equal(NavPathStatus.PathInvalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void The_wide_agent_keeps_to_the_wide_road_where_the_player_agent_cuts_across()
    {
        Load(
            "wwwwwwww",
            "w......w",
            "w......w",
            "w......w");
        var from = new Vector3(0.5f, 0f, 0.5f);
        var to = new Vector3(7.5f, 0f, 0.5f);

        // Plain ground is open to this agent, so it walks straight along z = 0.5 with a start and
        // an end as its two corners.
        var player = PathBetween(from, to);
        var wide = new NavPath();
        Assert.True(NavMesh.CalculatePath(from, to, new NavQueryFilter(NavMesh.GetSettingsByIndex(3).AgentTypeId, NavMesh.AllAreas), wide));

        Assert.Equal(2, player.CornerCount);
        Assert.Equal(NavPathStatus.PathComplete, wide.Status);
        // Sampling with the wide area alone and a reach of 1 cm succeeds just where the corner
        // itself lies on the wide road.
        Assert.All(wide.Corners, c => Assert.True(NavMesh.SamplePosition(c, out var hit, 0.01f, 1 << NavMesh.WideArea) && hit.Distance < 0.01f));
        // The road joins its two sides only in the top row, z 3 to 4.
        Assert.Contains(wide.Corners, c => c.Z > 3f);
    }

    /// <summary>
    /// The wall covers x 4 to 6. From x = 4.5 its nearest side is 0.5 away, which a reach of 1
    /// finds and a reach of 0.4 does not.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0.5f, 1f, true, 2.5f, 0.5f)]   // on a walkable cell: the point itself
    [InlineData(4.5f, 0.5f, 1f, true, 4f, 0.5f)]     // in the wall: the nearest side of the cell beside it
    [InlineData(5.5f, 0.5f, 1f, true, 6f, 0.5f)]
    [InlineData(4.5f, 0.5f, 0.4f, false, 0f, 0f)]    // the nearest walkable point lies beyond the distance
    public void Sampling_finds_the_nearest_walkable_point_within_the_distance(float x, float z, float max, bool found, float ex, float ez)
    {
        Load("....##....");

        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, 0f, z), out var hit, max, NavMesh.AllAreas));
        if (found)
        {
            Assert.Equal(ex, hit.Position.X, 3);
            Assert.Equal(ez, hit.Position.Z, 3);
            // The side at x = 4 is shared by walkable cell 3 and wall cell 4. The comparison above
            // rounds to three decimals, so this makes sure that the point did not land in the
            // wall.
            var (cellX, cellZ) = NavMesh.Current!.CellOf(hit.Position);
            Assert.True(NavMesh.Current.IsWalkable(cellX, cellZ, NavMesh.AllAreas), "the point maps back to a walkable cell");
        }
    }

    [Fact]
    public void The_closest_edge_is_the_border_of_the_walkable_region_nearest_to_the_point()
    {
        Load(
            "......",
            "......",
            "...#..",
            "......");

        // The blocked cell is (3, 1), whose near side is at x = 3, so the distance is 3 - 2.2 =
        // 0.8. The outer borders are further off, the nearest at 1.5.
        Assert.True(NavMesh.FindClosestEdge(new Vector3(2.2f, 0f, 1.5f), out var hit, NavQueryFilter.Any));

        Assert.Equal(new Vector3(3f, 0f, 1.5f), hit.Position);
        Assert.Equal(0.8f, hit.Distance, 4);
    }

    [Fact]
    public void A_carving_obstacle_blocks_its_cells_until_it_stops_carving()
    {
        var grid = Load("..........", "..........", "..........");
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(5f, 0f, 1.5f);
        var obstacle = wall.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(1f, 2f, 3f);

        obstacle.Carving = true;
        // The obstacle is centred on x = 5, the line between cells 4 and 5, and reaches half a
        // metre into both, so either one may be blocked. Its depth of 3 covers all three rows and
        // cuts the floor in two.
        Assert.True(grid.IsBlocked(4, 1) || grid.IsBlocked(5, 1));
        var blocked = PathBetween(new Vector3(0.5f, 0f, 1.5f), new Vector3(9.5f, 0f, 1.5f));
        Assert.Equal(NavPathStatus.PathPartial, blocked.Status);

        obstacle.Carving = false;
        // Ending the carving must give the cells back, or the path below would stay partial.
        Assert.Equal(0, obstacle.BlockedCellCount);
        Assert.Equal(NavPathStatus.PathComplete, PathBetween(new Vector3(0.5f, 0f, 1.5f), new Vector3(9.5f, 0f, 1.5f)).Status);
    }

    [Fact]
    public void An_obstacle_carves_the_grid_that_is_loaded_after_it()
    {
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(1.5f, 0f, 0.5f);
        var obstacle = wall.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavObstacleShape.Capsule;
        obstacle.Radius = 0.4f;
        // No grid has been loaded by this test yet, so the obstacle must be applied when `Load`
        // sets one.
        obstacle.Carving = true;

        var grid = Load("....");

        // A radius of 0.4 around x = 1.5 spans 1.1 to 1.9, which stays inside cell 1 and leaves
        // cell 0 free.
        Assert.True(grid.IsBlocked(1, 0));
        Assert.False(grid.IsBlocked(0, 0));
    }

    [Fact]
    public void An_agent_warped_off_the_grid_is_off_the_mesh_and_finds_no_path()
    {
        Load("....", "....");
        var agent = new SceneObject("probe").AddComponent<NavAgent>();
        var path = new NavPath();

        // A failed warp still takes the agent off the mesh, and it then finds no path even to a
        // walkable target. The later warp onto the grid, from 2 m above the floor, restores both.
        Assert.False(agent.Warp(new Vector3(9f, 0f, 9f)));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.CalculatePath(new Vector3(1f, 0f, 1f), path));

        Assert.True(agent.Warp(new Vector3(0.5f, 2f, 0.5f)));
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.CalculatePath(new Vector3(3.5f, 0f, 1.5f), path));
        Assert.Equal(NavPathStatus.PathComplete, path.Status);
    }
}
