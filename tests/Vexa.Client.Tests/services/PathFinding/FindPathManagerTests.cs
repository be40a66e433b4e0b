/*
 * Runs FindPathManager on a small grid whose answers can be worked out by hand. Near targets are
 * walked directly; farther ones go in up to three segments: to the wide road, along it, and off it
 * to the target. The service is a singleton that remembers its search distances and the probe's
 * last settings, so the constructor sets the grid, distances and agent types anew for each test.
 * The tests check the corners, the stated distance and this remembered state.
 */
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.PathFinding;

[Collection(SharedStateCollection.Name)]
public sealed class FindPathManagerTests : IDisposable
{
    // One metre per cell; a wide road along z = 6..7; a wall at x = 6, z = 1..3 (rows listed from z = 11 down to 0).
    private static readonly string[] Rows =
    [
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "wwwwwwwwwwwwwwwwwwwwwwwwwwwwww",
        "..............................",
        "..............................",
        "......#.......................",
        "......#.......................",
        "......#.......................",
        "..............................",
    ];

    private readonly HeadlessHost _host = new();
    private readonly FindPathManager _service = FindPathManager.Instance;

    public FindPathManagerTests()
    {
        NavMesh.SetCurrent(new NavGridDocument { Rows = Rows, CellSize = 1f }.ToGrid());
        // Failed searches widen these distances on the singleton, so without this a test would
        // inherit the values of the one before.
        _service.PlayerFatAreaDis = FindPathManager.PLAYER_FATAREA_DIS_DEF;
        _service.NpcFatAreaDis = FindPathManager.NPC_FATAREA_DIS_DEF;
        _service.playerAgentId = NavMesh.GetSettingsByIndex(0).AgentTypeId;
        // The wide agent is the one meant for the road, and its type differs from the player's
        // own.
        _service.playerFatAgentId = NavMesh.GetSettingsByIndex(3).AgentTypeId;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes x and z, as the grid is flat and the height is 0.
    /// </summary>
    private static Vector3 P(float x, float z) => new(x, 0f, z);

    [Fact]
    public void The_service_writes_its_lines_to_the_engine_log_even_with_information_lines_switched_off()
    {
        using var log = new Support.LogCapture();

        // The start at (90, 90) lies far outside the grid of 30 by 12 metres, so the query fails
        // and writes both lines looked for below.
        Assert.False(_service.FindPath(P(90f, 90f), P(20.5f, 2.5f), 0f, out _, 1f));

        var lines = log.TextsAt(LogLevel.Info).ToList();
        Assert.Contains(lines, line => line.EndsWith("就是距离", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.EndsWith("第二段路径不能走", StringComparison.Ordinal));
    }

    [Fact]
    public void A_target_under_five_metres_is_walked_directly_and_the_probe_takes_the_larger_stopping_distance()
    {
        // The points are 4.9 m apart, just under the limit, so the path is the bare line between
        // them. Of the stopping distances 0.5 and 1 the probe gets 1.
        Assert.True(_service.FindPath(P(2.5f, 4.5f), P(7.4f, 4.5f), 0.5f, out var corners, 1f));

        Assert.Equal([P(2.5f, 4.5f), P(7.4f, 4.5f)], corners);
        Assert.Equal(1f, _service.Probe.StoppingDistance);
    }

    [Fact]
    public void A_target_five_metres_away_goes_onto_the_wide_road_along_it_and_off_it_again()
    {
        // Exactly 5 m already counts as far. The road's near edge is at z = 6, straight up from
        // both points.
        Assert.True(_service.FindPath(P(2.5f, 1.5f), P(7.5f, 1.5f), 2f, out var corners, 1f));

        // Each segment brings its own two ends, so the points where segments join appear twice.
        Assert.Equal([P(2.5f, 1.5f), P(2.5f, 6f), P(2.5f, 6f), P(7.5f, 6f), P(7.5f, 6f), P(7.5f, 1.5f)], corners);
        Assert.Equal(2f, _service.Probe.StoppingDistance);
    }

    [Fact]
    public void A_direct_path_goes_round_the_wall_without_crossing_it()
    {
        // The points are 4 m apart, so the direct way is used, with the wall cell at x = 6 between
        // them.
        Assert.True(_service.FindPath(P(4.5f, 2.5f), P(8.5f, 2.5f), 0f, out var corners, 1f));

        // More than two corners means at least one turn; the exact route is left open and each leg
        // is tested against the wall instead.
        Assert.True(corners.Length > 2);
        Assert.Equal(P(4.5f, 2.5f), corners[0]);
        Assert.Equal(P(8.5f, 2.5f), corners[^1]);
        for (int i = 1; i < corners.Length; i++)
        {
            Assert.True(NavMesh.IsLineClear(corners[i - 1], corners[i], NavQueryFilter.Any), $"leg {i} crosses the wall");
        }
    }

    [Fact]
    public void A_start_already_on_the_wide_road_skips_the_first_segment()
    {
        Assert.True(_service.IsInFatArea(P(2.5f, 6.5f)));
        Assert.True(_service.FindPath(P(2.5f, 6.5f), P(20.5f, 2.5f), 0f, out var corners, 1f));

        // Four corners in place of six: the road leg begins at the start itself and is followed by
        // the leg down to the target.
        Assert.Equal([P(2.5f, 6.5f), P(20.5f, 6f), P(20.5f, 6f), P(20.5f, 2.5f)], corners);
    }

    [Theory]
    [InlineData(90f, 90f, 2.5f, 2.5f)]  // direct: the start is off the grid
    [InlineData(90f, 90f, 20.5f, 2.5f)] // segments: the wide road cannot be reached from the start
    public void A_failed_query_gives_one_zero_corner_and_distance_99999(float sx, float sz, float tx, float tz)
    {
        // Failure gives an array with one zero point, not null or an empty one. Zero is also a
        // valid position, so the result has to be judged by the returned bool.
        Assert.False(_service.FindPath(P(sx, sz), P(tx, tz), 0f, out var corners, 1f));
        Assert.Equal([Vector3.Zero], corners);

        Assert.False(_service.FindPath(P(sx, sz), P(tx, tz), out corners, out float distance));
        Assert.Equal([Vector3.Zero], corners);
        Assert.Equal(99999f, distance);
    }

    [Fact]
    public void The_second_form_gives_the_sum_of_squared_leg_lengths()
    {
        Assert.True(_service.FindPath(P(2.5f, 6.5f), P(4.5f, 6.5f), out var corners, out float distance));

        // One leg of 2 m gives 4. Legs are squared before they are added, so legs of 3 and 4 m
        // would give 25, not 49.
        Assert.Equal(4f, distance, 4);
        Assert.Equal(FindPathManager.GetSqrDistance(P(2.5f, 6.5f), corners), distance);
    }

    [Fact]
    public void Squared_horizontal_leg_lengths_ignore_heights()
    {
        // The first leg gives 9 + 16 = 25 and the second 36, together 61; the height steps of 5 m
        // add nothing.
        Assert.Equal(61f, FindPathManager.GetSqrDistance(Vector3.Zero, [new Vector3(3f, 5f, 4f), new Vector3(3f, 0f, 10f)]));
    }

    [Fact]
    public void Three_missed_wide_starts_widen_the_search_to_13_metres_and_the_next_find_sets_it_back()
    {
        // No road is found near this start, and three such misses take the player's distance from
        // 10 to 13.
        for (int i = 0; i < 3; i++)
        {
            _service.FindPath(P(90f, 90f), P(20.5f, 2.5f), 0f, out _, 1f);
        }

        Assert.Equal(13, _service.PlayerFatAreaDis);
        Assert.True(_service.FindPath(P(2.5f, 1.5f), P(20.5f, 1.5f), 0f, out _, 1f));
        Assert.Equal(10, _service.PlayerFatAreaDis);
    }

    [Fact]
    public void When_only_the_road_segment_can_be_computed_the_path_is_that_segment_alone()
    {
        // The target lies far off the grid: no wide end near it and no third segment; the road leg goes as far as it can.
        Assert.True(_service.FindPath(P(2.5f, 6.5f), P(60f, 6.5f), 0f, out var corners, 1f));

        Assert.Equal(2, corners.Length);
        Assert.Equal(P(2.5f, 6.5f), corners[0]);
        // The grid ends at x = 30, so the road leg stops there, half way to x = 60.
        Assert.Equal(30f, corners[1].X, 3);
        // This miss was at the target's end, so it widens the other distance, NpcFatAreaDis, by
        // one metre.
        Assert.Equal(11, _service.NpcFatAreaDis);
    }

    /// <summary>
    /// Stricter than FindPath, which can succeed with a path that ends short of its target.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2.5f, 8.5f, 2.5f, true)]
    [InlineData(2.5f, 2.5f, 60f, 2.5f, false)]  // only a partial path
    [InlineData(90f, 90f, 8.5f, 2.5f, false)]   // the start is off the grid
    public void Arriving_needs_a_complete_path(float sx, float sz, float tx, float tz, bool expected) =>
        Assert.Equal(expected, _service.CanArrive(P(sx, sz), P(tx, tz)));

    [Fact]
    public void Arriving_is_asked_for_the_player_whatever_agent_type_the_last_long_path_left_on_the_probe()
    {
        Assert.True(_service.FindPath(P(2.5f, 1.5f), P(20.5f, 1.5f), 0f, out _, 1f));
        // Shows that the wide agent type really is left on the probe, without which the checks
        // below would prove nothing.
        Assert.Equal(_service.playerFatAgentId, _service.Probe.AgentTypeId);

        // Both points lie off the wide road, so the answer has to come from the player's agent
        // type and not from the one left behind.
        Assert.True(_service.CanArrive(P(2.5f, 2.5f), P(8.5f, 2.5f)));
        Assert.True(_service.CheckWalkable(P(2.5f, 2.5f), P(8.5f, 2.5f)));
    }

    [Fact]
    public void Point_searches_answer_the_input_point_when_they_find_nothing()
    {
        // The nearest wide point is straight up at z = 6, which is 4.5 m away.
        Assert.True(_service.FindValidPoint(P(3.5f, 1.5f), out var onRoad));
        Assert.Equal(P(3.5f, 6f), onRoad);
        // The same point with a limit of 3 m finds nothing, as the road is 4.5 m off, and the
        // input comes back.
        Assert.False(_service.FindDistanceValidPoint(P(3.5f, 1.5f), 3f, out var none));
        Assert.Equal(P(3.5f, 1.5f), none);
        // The nearest edge is the wall's side at x = 6, 0.8 m from the point.
        Assert.True(_service.FindValidPointNearby(P(5.2f, 2.5f), out var edge, -1));
        Assert.Equal(P(6f, 2.5f), edge);
        Assert.False(_service.GetWalkable(P(90f, 90f), out var same));
        Assert.Equal(P(90f, 90f), same);
    }
}
