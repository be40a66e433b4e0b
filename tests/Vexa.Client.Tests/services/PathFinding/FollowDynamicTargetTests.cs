/*
 * Drives one FollowDynamicTarget through a world made of plain dictionaries. The constructor lays
 * a uniform grid, initialises the path service and resets the input flags; each test then places
 * the player and the targets by writing FakeWorld's members. The follow leaves its traces in the
 * corner lists FakeWorld collects and in the strings Ended collects, and the tests read both.
 * Frames are run through HeadlessHost and OnEnterFrame is called by hand, so a test decides when
 * the follow looks at the world. The grid, the input flags and the hit-end event are process-wide,
 * hence the shared collection, whose tests xUnit does not run in parallel with one another.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.PathFinding;

[Collection(SharedStateCollection.Name)]
public sealed class FollowDynamicTargetTests : IDisposable
{
    private const ulong Player = 1;
    private const ulong Npc = 50;

    private readonly HeadlessHost _host = new();
    private readonly FakeWorld _world = new();
    private readonly FollowDynamicTarget _follow;
    /// <summary>
    /// One "key:success" entry per end, in order of arrival, so a single list comparison checks
    /// key, result, order and number of ends.
    /// </summary>
    private readonly List<string> _ends = [];
    private int _hitEnds;
    /// <summary>
    /// Held in a field because RemoveListener in Dispose must get the same delegate that was added.
    /// </summary>
    private readonly Action<object?> _onHitEnd;

    public FollowDynamicTargetTests()
    {
        // All wide road, so that long paths find their road segment anywhere.
        NavMesh.SetCurrent(new NavGridDocument { Rows = Enumerable.Repeat(new string('w', 40), 40).ToArray(), CellSize = 1f }.ToGrid());
        FindPathManager.Instance.Init();
        _follow = new FollowDynamicTarget(_world);
        _onHitEnd = _ => _hitEnds++;
        GlobalEvent.OnHitEndEvent.AddListener(_onHitEnd);
        // The flags sit on a singleton, and a held key makes OnStart return false, so a value left
        // by an earlier test would spoil the starts here.
        InputManager.Instance.isKeyDown = false;
        InputManager.Instance.isJoystickMove = false;
    }

    public void Dispose()
    {
        // xUnit builds a new instance for each test while the event lives on; without this the
        // listeners would pile up.
        GlobalEvent.OnHitEndEvent.RemoveListener(_onHitEnd);
        InputManager.Instance.isKeyDown = false;
        _host.Dispose();
    }

    private void Ended(bool success, string key) => _ends.Add($"{key}:{success}");

    [Fact]
    public void A_target_already_in_range_succeeds_at_once_without_a_walk()
    {
        _world.Player = new Vector3(5f, 0f, 5f);
        _world.Controllers[Npc] = new Vector3(6f, 0f, 5f);

        // The distance is 1 and the range 2, so the follow begins and ends inside OnStart: it
        // returns true although nothing is being followed afterwards.
        Assert.True(_follow.OnStart("talk", Npc, 2f, Ended, tips: false));

        Assert.Equal(["talk:True"], _ends);
        Assert.Empty(_world.Walks);
        Assert.False(_follow.IsFollowing);
        Assert.Equal(1, _hitEnds);
    }

    [Fact]
    public void Starting_again_for_the_same_entity_changes_nothing_and_another_entity_ends_the_first_with_failure()
    {
        _world.Player = new Vector3(2f, 0f, 2f);
        _world.Controllers[Npc] = new Vector3(30f, 0f, 30f);
        _world.Controllers[Npc + 1] = new Vector3(30f, 0f, 2f);
        Assert.True(_follow.OnStart("a", Npc, 2f, Ended, false));

        // The refused start leaves the first key and callback in force, which is why the end
        // further down reports "a" and not "b".
        Assert.False(_follow.OnStart("b", Npc, 2f, Ended, false));
        Assert.Equal(Npc, _follow.FollowEnityID);
        Assert.Empty(_ends);

        Assert.True(_follow.OnStart("c", Npc + 1, 2f, Ended, false));
        Assert.Equal(["a:False"], _ends);
        Assert.Equal(Npc + 1, _follow.FollowEnityID);
        Assert.Equal(2, _world.Walks.Count);
    }

    [Fact]
    public void A_moving_target_is_planned_again_only_near_the_path_end_and_at_most_every_third_of_a_second()
    {
        _world.Player = new Vector3(2f, 0f, 2f);
        _world.Controllers[Npc] = new Vector3(32f, 0f, 2f);
        Assert.True(_follow.OnStart("k", Npc, 2f, Ended, false));
        Assert.Single(_world.Walks);

        // Far from the path's end: no new plan, however long.
        _world.Controllers[Npc] = new Vector3(32f, 0f, 20f);
        // Thirty frames outlast the time limit (22 are enough below), so only the distance to the
        // path's end can be holding the plan back.
        _host.RunFrames(30);
        _follow.OnEnterFrame(0);
        Assert.Single(_world.Walks);

        // Near the end of the first path (within 1.2 × range of it) while the target moved away.
        _world.Player = _follow.Target - new Vector3(2f, 0f, 0f);
        // The player now stands 2 units from the path's end, inside 1.2 × 2 = 2.4.
        _follow.OnEnterFrame(0);
        Assert.Equal(2, _world.Walks.Count);
        Assert.Equal(new Vector3(32f, 0f, 20f), _world.Walks[^1][^1]);

        // Near its end again at once: the 0.33 s limit holds the next plan back.
        _world.Player = _follow.Target - new Vector3(0f, 0f, 2f);
        _world.Controllers[Npc] = new Vector3(10f, 0f, 30f);
        // Ten frames fall short of the limit; the twelve that follow bring the total to 22, which
        // passes it.
        _host.RunFrames(10);
        _follow.OnEnterFrame(0);
        Assert.Equal(2, _world.Walks.Count);
        _host.RunFrames(12);
        _follow.OnEnterFrame(0);
        Assert.Equal(3, _world.Walks.Count);
    }

    [Fact]
    public void A_target_without_a_controller_is_followed_to_its_data_position_and_lost_when_that_goes_too()
    {
        _world.Player = new Vector3(2f, 0f, 2f);
        // Only Data is filled, so the controller lookup returns false and the data position has to
        // serve.
        _world.Data[Npc] = new Vector3(20f, 0f, 2f);
        Assert.True(_follow.OnStart("k", Npc, 1f, Ended, false));
        Assert.Equal(new Vector3(20f, 0f, 2f), _world.Walks[0][^1]);

        _world.Data.Remove(Npc);
        // Half a unit from the old end is inside 1.2 × 1, so the tick looks the target up again
        // and finds it in neither dictionary.
        _world.Player = new Vector3(19.5f, 0f, 2f);
        _host.RunFrames(30);
        _follow.OnEnterFrame(0);

        Assert.Equal(["k:False"], _ends);
    }

    [Fact]
    public void A_held_movement_key_or_an_interaction_refuses_to_start()
    {
        // The target is known and out of range, so each refusal below comes from the input flag or
        // the substate alone.
        _world.Controllers[Npc] = new Vector3(30f, 0f, 30f);
        InputManager.Instance.isKeyDown = true;
        Assert.False(_follow.OnStart("k", Npc, 1f, Ended, false));

        InputManager.Instance.isKeyDown = false;
        _world.SubState = FollowDynamicTarget.InterAction2;
        Assert.False(_follow.OnStart("k", Npc, 1f, Ended, false));
        Assert.Empty(_world.Walks);
    }

    [Fact]
    public void A_finished_walk_ends_the_follow_once_and_a_callback_may_start_the_next_follow()
    {
        _world.Player = new Vector3(2f, 0f, 2f);
        _world.Controllers[Npc] = new Vector3(20f, 0f, 2f);
        _world.Controllers[Npc + 1] = new Vector3(2f, 0f, 30f);
        // The callback calls OnStart from inside the first follow's end. That end must clear its
        // state before calling back, or it would wipe out the second follow.
        Assert.True(_follow.OnStart("first", Npc, 1f, (ok, key) =>
        {
            Ended(ok, key);
            _follow.OnStart("second", Npc + 1, 1f, Ended, false);
        }, false));

        _world.Player = new Vector3(19.5f, 0f, 2f);
        _world.FinishWalk(0, true);
        _world.FinishWalk(0, true); // a chained completion arriving again

        Assert.Equal(["first:True"], _ends);
        // The repeated completion belongs to a follow that is already over, so it neither ends the
        // second one nor raises the hit-end event again.
        Assert.Equal(Npc + 1, _follow.FollowEnityID);
        Assert.Equal(1, _hitEnds);
    }

    [Fact]
    public void A_break_while_idle_is_silent_and_a_path_cleared_notice_breaks_only_for_the_main_player()
    {
        _follow.Break();
        Assert.Equal(0, _hitEnds);
        _world.Player = new Vector3(2f, 0f, 2f);
        _world.Controllers[Npc] = new Vector3(30f, 0f, 30f);
        Assert.True(_follow.OnStart("k", Npc, 2f, Ended, false));

        _follow.OnFindPathPointsClear(Npc);
        Assert.True(_follow.IsFollowing);

        _follow.OnFindPathPointsClear(Player);
        Assert.Equal(["k:False"], _ends);
        Assert.Equal(1, _hitEnds);
        Assert.Equal((0UL, 0f, 0f, Vector3.Zero, "", false), (_follow.FollowEnityID, _follow.Range, _follow.LastFindTime, _follow.Target, _follow.FollowKey, _follow.IsMoving));
        Assert.Null(_follow.CallBack);
    }

    private sealed class FakeWorld : IFollowWorld
    {
        /// <summary>
        /// Inside this class the name hides the outer constant Player, and MainPlayerId repeats the
        /// literal 1; change the two together.
        /// </summary>
        public Vector3 Player;
        public Dictionary<ulong, Vector3> Controllers = [];
        public Dictionary<ulong, Vector3> Data = [];
        public List<Vector3[]> Walks = [];
        /// <summary>
        /// Runs parallel to Walks: the callback at index i belongs to the corners at index i.
        /// </summary>
        public List<Action<bool>> WalkEnds = [];
        public int SubState { get; set; } = 10000;

        public ulong MainPlayerId => 1;

        Vector3 IFollowWorld.MainPlayerPosition => Player;

        public bool IsForbidMove => false;

        public bool IsForbidJoyStickDir => false;

        /// <summary>
        /// Only records the request. The walk stays unfinished until a test calls FinishWalk, and
        /// the player does not move by itself.
        /// </summary>
        public void WalkWayPoints(Vector3[] corners, Action<bool> onDone)
        {
            Walks.Add(corners);
            WalkEnds.Add(onDone);
        }

        /// <summary>
        /// The entry is not removed, so a test can deliver the same completion twice.
        /// </summary>
        public void FinishWalk(int index, bool result) => WalkEnds[index](result);

        public void BreakFindPath()
        {
        }

        public bool TryGetControllerPosition(ulong entityId, out Vector3 position) => Controllers.TryGetValue(entityId, out position);

        public bool TryGetDataPosition(ulong entityId, out Vector3 position) => Data.TryGetValue(entityId, out position);
    }
}
