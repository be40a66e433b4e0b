/*
 * Checks how a unit follows a path, whether the points arrive as data attributes or are set
 * directly by the client. The constructor links one unit to its data on a WorldBed and routes its
 * delegates into two logs: _moves for aims, the bed's Events for path ends and hit events. Tests
 * feed points through Apply or SetWayPointData, step with ClientExecuteWayPoint or change the
 * unit's condition, then compare logs, queue and state. Several clear the logs midway, so that
 * only the step under test is compared.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using static Vexa.Client.Tests.World.Support.WorldBed;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Entities;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because EntityFactory
/// and GlobalEvent are reached statically.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class WayPointTests : IDisposable
{
    private const ulong Id = 12;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly TestUnit _unit = EntityFactory.InstanceEntity<TestUnit>();
    private readonly List<string> _moves = [];
    /// <summary>
    /// Kept in fields so that Dispose removes the very delegates that were added; a new lambda with
    /// the same body would not match them.
    /// </summary>
    private readonly Action<string> _hitStart;
    private readonly Action<object?> _hitEnd;

    public WayPointTests()
    {
        _bed.PutShippedAttributes();
        _data.Create(Id, E_EntityType.Monster, true);
        _unit.Init(Id, E_EntityType.Monster);
        _unit.SetData(_data);
        _unit.InitRegisterAttribute();
        _unit.DoPathMove = point => _moves.Add("move " + point);
        _unit.ActionOnPathMoveEnd = reached => _bed.Events.Add("end " + reached);
        _hitStart = _ => _bed.Events.Add("hit start");
        _hitEnd = _ => _bed.Events.Add("hit end");
        GlobalEvent.OnHitStarEvent.AddListener(_hitStart);
        GlobalEvent.OnHitEndEvent.AddListener(_hitEnd);
    }

    public void Dispose()
    {
        GlobalEvent.OnHitStarEvent.RemoveListener(_hitStart);
        GlobalEvent.OnHitEndEvent.RemoveListener(_hitEnd);
        _bed.Dispose();
    }

    /// <summary>
    /// Y is never set and stays at the protobuf default of 0, so the pair (2, 0) shows up later as
    /// &lt;2, 0, 0&gt;.
    /// </summary>
    private static ArrayVector3 Path(params (float X, float Z)[] points)
    {
        var path = new ArrayVector3();
        foreach (var (x, z) in points)
        {
            path.ArrayVector3_.Add(new ProtoMsg.Vector3 { X = x, Z = z });
        }

        return path;
    }

    /// <summary>
    /// All pairs go in as one update, so a path and its index arrive together.
    /// </summary>
    private void Apply(params (string Name, object Value)[] values) => _data.UpdateWithAttr(Props(values), contrast: false);

    private void MakePlayerUnit()
    {
        _unit.IsMainPlayer = true;
        _data.isMainPlayer = true;
    }

    [Fact]
    public void A_path_index_refills_the_queue_from_that_point_and_aims_at_it()
    {
        // The index counts from zero: 1 drops (1, 0), takes (2, 0) out of the queue as the target
        // and leaves only (3, 0) waiting.
        Apply(("PathPoses", Path((1, 0), (2, 0), (3, 0))), ("CurrPathIndex", 1));

        Assert.Equal(["move <2, 0, 0>"], _moves);
        Assert.Equal([new Vector3(3, 0, 0)], _unit.FindPathPoints);
        Assert.True(_unit.Is_MainPlayer_FindingPath);
        Assert.Equal(["MoveCommand"], _unit.States);
        Assert.False(_unit.IsFirstAOI);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_the_first_path_since_birth_clears_the_first_path_mark_even_when_the_path_ends_at_once(bool firstSinceBirth, bool markAfter)
    {
        // With true, the path that ends at once is also the first one, and the mark still finishes
        // cleared. With false, an earlier path has already cleared it, so the mark set by going
        // idle remains.
        if (!firstSinceBirth)
        {
            Apply(("PathPoses", Path((1, 0), (2, 0))), ("CurrPathIndex", 0));
            Assert.False(_unit.IsFirstAOI);
        }

        // A path of the zero point alone ends at once: the unit goes back to idle, which marks the next path as a first one.
        Apply(("PathPoses", Path((0, 0))), ("CurrPathIndex", 0));

        Assert.Equal(markAfter, _unit.IsFirstAOI);
        Assert.Equal("Idle", _unit.States[^1]);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(-1, false)]
    public void A_path_index_past_the_path_is_ignored_and_minus_one_stops_the_unit_in_spite_of_the_cached_path(int index, bool stillFollowing)
    {
        Apply(("PathPoses", Path((1, 0), (2, 0), (3, 0))), ("CurrPathIndex", 0));
        _moves.Clear();

        // Only the index is sent, so the unit works from the cached path. 3 is one past the last
        // index, 2, and changes nothing; -1 empties the queue and aims at zero.
        Apply(("CurrPathIndex", index));

        Assert.Equal(stillFollowing, _unit.Is_MainPlayer_FindingPath);
        Assert.Equal(stillFollowing ? 2 : 0, _unit.FindPathPoints.Count);
        Assert.Equal(stillFollowing ? [] : ["move <0, 0, 0>"], _moves);
    }

    [Fact]
    public void A_path_while_the_entity_simulates_its_movement_leaves_the_cache_untouched()
    {
        Apply(("PathPoses", Path((1, 0))));
        // Set after the first path, so that the cache already holds a point which the second path
        // could overwrite.
        _unit.SetIsSimulateMove(true);

        Apply(("PathPoses", Path((5, 5), (6, 6))));

        Assert.Equal([new Vector3(1, 0, 0)], _unit.serverV3WayPointsCache);
    }

    [Fact]
    public void While_the_unit_may_not_move_a_path_index_fills_the_queue_but_aims_at_nothing()
    {
        _data.HandleOnStateChange(E_BattleStateType.BattleState_ForbidMove);

        Apply(("PathPoses", Path((1, 0), (2, 0))), ("CurrPathIndex", 0));

        // Both points remain because aiming is what takes a point out of the queue; a unit free to
        // move would have one left here.
        Assert.Equal(2, _unit.FindPathPoints.Count);
        Assert.True(_unit.Is_MainPlayer_FindingPath);
        Assert.Empty(_moves);
        Assert.Equal(Vector3.Zero, _unit.nextMovePoint);
    }

    [Theory]
    [InlineData(true, "hit end")]
    [InlineData(false, null)]
    public void Points_equal_to_the_current_one_are_skipped_and_a_queue_of_only_such_points_idles_the_unit(bool playerUnit, string? endEvent)
    {
        if (playerUnit)
        {
            MakePlayerUnit();
        }

        // The single point becomes the current target at once and leaves the queue empty. The two
        // equal points added below are then both skipped, and the unit aims at zero.
        _unit.SetWayPointData([new Vector3(4, 0, 4)], null, null);
        _bed.Events.Clear();
        _moves.Clear();
        _unit.FindPathPoints.Enqueue(new Vector3(4, 0, 4));
        _unit.FindPathPoints.Enqueue(new Vector3(4, 0, 4));

        _unit.ClientExecuteWayPoint(true, true);

        Assert.Equal(["move <0, 0, 0>"], _moves);
        Assert.Contains("end False", _bed.Events);
        // Only whether endEvent is null matters here: the hit end event is expected for the player
        // unit alone.
        Assert.Equal(endEvent is not null, _bed.Events.Contains("hit end"));
        Assert.False(_unit.Is_MainPlayer_FindingPath);
        Assert.Equal("Idle", _unit.States[^1]);
    }

    [Fact]
    public void A_next_point_within_a_hundredth_of_the_position_does_not_turn_the_unit()
    {
        var turns = 0;
        _unit.DoAngelChange = (_, _, _, _) => turns++;
        _unit.SetCurrentPos(new Vector3(1, 0, 1));

        // The point is 0.005 from the position on X, below the 0.01 limit, so no turn is counted.
        _unit.SetWayPointData([new Vector3(1.005f, 0, 1)], null, null);
        Assert.Equal(0, turns);
        _unit.ClientExecuteWayPoint(true, false);
        // The position is still (1, 0, 1), so the direction is (1, 0, 3) minus that, (0, 0, 2): a
        // plain difference, not scaled to length one.
        _unit.SetWayPointData([new Vector3(1, 0, 3)], null, null);

        Assert.Equal(1, turns);
        Assert.Equal(new Vector3(0, 0, 2), _unit.M_EntityMoveDir);
    }

    [Fact]
    public void Completing_the_player_units_client_path_tells_finding_path_ended_before_the_starter_and_ends_twice()
    {
        MakePlayerUnit();
        _unit.SetWayPointData([new Vector3(1, 0, 0)], reached => _bed.Events.Add("starter " + reached), () => _bed.Events.Add("index"));
        Assert.Equal(["ServerV3WayPoints_Clear:12", "FindingPath:True", "hit start"], _bed.Events);
        _bed.Events.Clear();

        _unit.ClientExecuteWayPoint(true, true);

        // Compared in order, so moving any notification breaks the test. The starter hears True
        // first; the clean-up that follows clears both point lists and reports a second end with
        // False.
        Assert.Equal(
        [
            "index", "FindingPath:False", "starter True", "end True",
            "FindPathPoints_Clear:12", "ServerV3WayPoints_Clear:12", "end False", "hit end", "hit end",
        ], _bed.Events);
        Assert.False(_unit.Is_MainPlayer_FindingPath);
        Assert.Null(_unit.OnFindPathCallBack);
    }

    [Fact]
    public void Breaking_a_path_that_is_not_followed_does_nothing_and_a_followed_one_ends_unreached()
    {
        var results = new List<bool>();
        _unit.BreakFindPath();
        Assert.Empty(_moves);

        // The first point is aimed at and the second waits, so the break has both a target and a
        // queued point to drop.
        _unit.SetWayPointData([new Vector3(1, 0, 0), new Vector3(2, 0, 0)], results.Add, null);
        _unit.BreakFindPath();

        Assert.Equal([false], results);
        Assert.Equal(["move <1, 0, 0>", "move <0, 0, 0>"], _moves);
        Assert.Empty(_unit.FindPathPoints);
        Assert.Empty(_unit.serverV3WayPointsCache);
    }

    [Fact]
    public void A_speed_change_re_aims_the_unit_at_its_current_point()
    {
        _unit.SetWayPointData([new Vector3(3, 0, 0), new Vector3(4, 0, 0)], null, null);

        _unit.Speed = 9;

        // The second aim repeats the first point; had the speed change advanced the queue, <4, 0,
        // 0> would be logged instead.
        Assert.Equal(["move <3, 0, 0>", "move <3, 0, 0>"], _moves);
    }

    [Fact]
    public void Death_ends_the_path_and_idles_the_unit()
    {
        var results = new List<bool>();
        _unit.SetWayPointData([new Vector3(3, 0, 0), new Vector3(4, 0, 0)], results.Add, null);

        _unit.M_IsAlive = false;
        _unit.ClientExecuteWayPoint(true, true);

        // The starter hears one false, although ClientExecuteWayPoint was called with true after
        // the death: a dead unit's path counts as not reached.
        Assert.Equal([false], results);
        Assert.Equal(Vector3.Zero, _unit.nextMovePoint);
        Assert.Empty(_unit.FindPathPoints);
    }
}
