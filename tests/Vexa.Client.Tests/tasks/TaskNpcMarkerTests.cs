/*
 * Checks the task markers of NPCs and interactive objects from two sides. The store tests give
 * TaskNpcManager markers with a preset state and look at which one it shows, what it announces and
 * what it answers after a release. The state tests set up task configuration and player data in
 * the bed, call Update on a single marker and compare the state it works out. The announcement
 * events are static, so each listener added is removed in a finally block.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tasks;
using Vexa.Client.Tests.Tasks.Support;
using Xunit;
using State = Vexa.Client.Tasks.TaskNpc.StateEnum;

namespace Vexa.Client.Tests.Tasks;

[Collection(SharedStateCollection.Name)]
public sealed class TaskNpcMarkerTests : IDisposable
{
    private readonly TaskBed _bed = new();
    private readonly TaskNpcManager _store = new();

    /// <summary>
    /// A new instance is built for each test, so each one starts with an initialised, empty store.
    /// </summary>
    public TaskNpcMarkerTests() => _store.Init();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Sets the state directly, so the store tests need no player data to get a marker into a given
    /// state.
    /// </summary>
    private static TaskNpc Marker(uint taskID, State state, TaskNpc.TaskNPCSource source = TaskNpc.TaskNPCSource.Accept) =>
        new() { TaskID = taskID, StateE = state, taskNPCSource = source };

    // Each case: the markers of NPC 7 in registration order as (task id, state); the shown state and task id.
    [Theory]
    [InlineData(new[] { 10, 2, 11, 3 }, State.Accept, 11u)]
    [InlineData(new[] { 10, 3, 11, 3 }, State.Accept, 10u)]
    [InlineData(new[] { 10, 4, 11, 4, 12, 4 }, State.Commit, 10u)]
    [InlineData(new[] { 10, 3, 11, 4, 12, 3 }, State.Commit, 11u)]
    [InlineData(new[] { 10, 1, 11, 2, 12, 1 }, State.Runnig, 11u)]
    [InlineData(new[] { 10, 0, 11, 0 }, State.None, 99u)]
    public void An_npc_shows_its_best_marker_and_the_first_registered_of_equal_ones(int[] markers, State shown, uint taskID)
    {
        // The array is read in pairs, id then state. As the cases show, 2 is Runnig, 3 is Accept
        // and 4 is Commit, and the highest number present wins: states 3, 4, 3 for tasks 10, 11,
        // 12 show Commit of task 11.
        for (int i = 0; i < markers.Length; i += 2)
        {
            _store.RegisterNpc(7, Marker((uint)markers[i], (State)markers[i + 1]));
        }

        // Starts at a value no marker uses. When the markers are all None the query leaves it
        // alone, so 99 comes back.
        uint queried = 99;
        Assert.Equal(shown, _store.QueryNpcTaskEnum(7, ref queried));
        Assert.Equal(taskID, queried);
    }

    [Fact]
    public void An_id_without_markers_shows_nothing_and_objects_keep_their_own_markers()
    {
        // The same id 7 is used for an object only; NPCs and objects are looked up apart, so the
        // NPC queries below must find nothing.
        _store.RegisterInter(7, Marker(10, State.Runnig));
        uint taskID = 5;

        Assert.Equal(State.None, _store.QueryNpcTaskEnum(7, ref taskID));
        // A query without a result keeps the caller's value instead of setting it to 0.
        Assert.Equal(5u, taskID);
        Assert.False(_store.QueryNpcTaskState(7));
        Assert.Null(_store.GetNpcTasks(7));
        Assert.Equal(State.Runnig, _store.QueryInterTaskEnum(7, ref taskID));
        Assert.Equal(10u, taskID);
    }

    [Fact]
    public void Registering_announces_the_marker_and_a_full_refresh_announces_every_marker_then_the_refresh_once()
    {
        var announced = new List<string>();
        Action<long, uint, int, State> npc = (id, task, _, state) => announced.Add($"npc {id} {task} {state}");
        Action<long, uint, int, State> inter = (id, task, _, state) => announced.Add($"inter {id} {task} {state}");
        Action<int> refreshed = value => announced.Add($"refresh {value}");
        GlobalEvent.OnTaskNpcChange.AddListener(npc);
        GlobalEvent.OnTaskInterChange.AddListener(inter);
        GlobalEvent.OnNpcInterStageChange.AddListener(refreshed);
        try
        {
            // Registered as None with the sources Commit and TaskEvent, which also give None for a
            // task that is not running, so the refresh below announces the same state again.
            _store.RegisterNpc(1, Marker(10, State.None, TaskNpc.TaskNPCSource.Commit));
            _store.RegisterInter(2, Marker(11, State.None, TaskNpc.TaskNPCSource.TaskEvent));
            Assert.Equal(["npc 1 10 None", "inter 2 11 None"], announced);
            // Drops the announcements made by registering, so the next check sees the refresh
            // alone.
            announced.Clear();

            _store.UpdataAll();

            // The order matters: NPC markers, then objects, and the general refresh last, once the
            // markers have been announced.
            Assert.Equal(["npc 1 10 None", "inter 2 11 None", "refresh 1"], announced);
        }
        finally
        {
            GlobalEvent.OnTaskNpcChange.RemoveListener(npc);
            GlobalEvent.OnTaskInterChange.RemoveListener(inter);
            GlobalEvent.OnNpcInterStageChange.RemoveListener(refreshed);
        }
    }

    [Fact]
    public void The_offered_tasks_come_back_in_one_reused_map_holding_only_the_last_answer()
    {
        // Kept in a variable because its state is changed later, behind the store's back.
        var offered = Marker(10, State.Accept);
        _store.RegisterNpc(1, offered);
        _store.RegisterNpc(1, Marker(11, State.Runnig));
        _store.RegisterNpc(2, Marker(12, State.Finish));

        var first = _store.GetCanReceiveNpcTask();
        // NPC 1 is listed with its Accept marker only; NPC 2, whose one marker is Finish, has no
        // entry at all.
        Assert.Equal([1L], first.Keys);
        Assert.Equal([offered], first[1]);

        offered.StateE = State.Runnig;
        var second = _store.GetCanReceiveNpcTask();
        // The map is cleared and refilled on each call, so the first answer is empty now as well.
        // A caller that needs it for longer has to copy it.
        Assert.Same(first, second);
        Assert.Empty(second);
    }

    [Fact]
    public void A_released_store_answers_as_for_ids_without_markers_and_refreshes_nothing()
    {
        _store.RegisterNpc(1, Marker(10, State.Accept));
        int refreshes = 0;
        Action<int> refreshed = _ => refreshes++;
        GlobalEvent.OnNpcInterStageChange.AddListener(refreshed);
        try
        {
            _store.Release();
            _store.UpdataAll();
            // Registering after Release is accepted without an exception but stores nothing, as
            // the queries below show.
            _store.RegisterNpc(1, Marker(10, State.Accept));

            uint taskID = 0;
            Assert.Equal(State.None, _store.QueryNpcTaskEnum(1, ref taskID));
            Assert.Null(_store.GetNpcTasks(1));
            Assert.Empty(_store.GetCanReceiveNpcTask());
            Assert.Equal(0, refreshes);
        }
        finally
        {
            GlobalEvent.OnNpcInterStageChange.RemoveListener(refreshed);
        }
    }

    // The marker of a task as the player's task data stands: (source, running state or -1 when not running,
    // finished bit, step reached) → state.
    [Theory]
    [InlineData(TaskNpc.TaskNPCSource.Accept, -1, false, false, State.Accept)]
    [InlineData(TaskNpc.TaskNPCSource.Commit, -1, false, false, State.None)]
    [InlineData(TaskNpc.TaskNPCSource.TaskEvent, -1, false, false, State.None)]
    [InlineData(TaskNpc.TaskNPCSource.Accept, -1, true, false, State.Finish)]
    [InlineData(TaskNpc.TaskNPCSource.Accept, 2, false, false, State.Runnig)]
    [InlineData(TaskNpc.TaskNPCSource.Commit, 2, false, false, State.Runnig)]
    [InlineData(TaskNpc.TaskNPCSource.Accept, 4, false, false, State.Commit)]
    [InlineData(TaskNpc.TaskNPCSource.Commit, 4, false, false, State.Commit)]
    [InlineData(TaskNpc.TaskNPCSource.TaskEvent, 2, false, false, State.Runnig)]
    [InlineData(TaskNpc.TaskNPCSource.TaskEvent, 2, false, true, State.Finish)]
    [InlineData(TaskNpc.TaskNPCSource.TaskEvent, 4, false, false, State.Runnig)]
    [InlineData(TaskNpc.TaskNPCSource.Commit, 3, false, false, State.Finish)]
    [InlineData(TaskNpc.TaskNPCSource.Accept, 1, false, false, State.Accept)]
    [InlineData(TaskNpc.TaskNPCSource.Commit, 10, true, false, State.Finish)]
    public void A_marker_follows_the_players_task_data(TaskNpc.TaskNPCSource source, int running, bool finished, bool stepReached, State expected)
    {
        // The 3 given here is the same 3 as in the finished mask 1UL << 3 below; the two must
        // change together.
        uint taskID = TaskBed.Id(1, 0, 3);
        // The step has target 5 and needs 2, so progress 2 reaches it and progress 1 does not. The
        // marker points to it through TaskEventID 5.
        _bed.AddTask(taskID).TaskFinishInfo!.Targets = [new() { Target = new() { ID = 5, MaxNum = 2 } }];
        // A negative number means the task is absent from the running list, not that it runs in an
        // odd state.
        var tasks = running < 0 ? [] : new[] { TaskBed.Progress(taskID, (TaskStateEnum)running, (5, stepReached ? 2 : 1)) };
        _bed.Record(tasks, finished ? 1UL << 3 : 0);
        var marker = new TaskNpc { TaskID = taskID, TaskEventID = 5, taskNPCSource = source };

        // An update for another task's id is turned down and leaves the state untouched.
        Assert.False(marker.Update(taskID + 1));
        Assert.Equal(State.None, marker.StateE);
        // True says that the id matched, not that the state changed: a Commit marker of a task
        // that is not running returns true and stays None.
        Assert.True(marker.Update(taskID));
        Assert.Equal(expected, marker.StateE);
        // The marker starts as None, so it is dirty exactly when the update moved it to another
        // state.
        Assert.Equal(expected != State.None, marker.IsDirty);
    }

    [Fact]
    public void A_marker_that_can_be_taken_waits_for_its_condition_group()
    {
        uint taskID = TaskBed.Id(1, 0, 3);
        _bed.AddTask(taskID);
        _bed.Record([]);

        // Differs from the first Accept case above in its condition group, which does not pass.
        // The task could otherwise be taken, so the group alone holds the marker at None.
        var never = new TaskNpc { TaskID = taskID, taskNPCSource = TaskNpc.TaskNPCSource.Accept, ConditionID = -1 };
        never.Update(taskID);

        Assert.Equal(State.None, never.StateE);
    }
}
