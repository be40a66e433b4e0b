/*
 * Steps a GameManager by hand and compares the exact order of what ran. Add registers a
 * RecordingCtrl that writes to the shared _log, and SteppingLocal writes there too, so lines from
 * different objects fall into one sequence. Several tests clear _log after their setup, to leave
 * just the lines of the call under test. ManagerBed supplies the world, a clock that can be moved
 * and the captured errors. xUnit builds a new instance for each test, so bed and log start fresh,
 * and Dispose releases the bed.
 */
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>The world step, the later step, and the game's creation and release.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldStepTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly List<string> _log = [];

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    /// <summary>
    /// The controller gets its data before the manager learns of it, and both use the same id.
    /// Adding leaves a "create" line in _log, which a test must expect or clear.
    /// </summary>
    private RecordingCtrl Add(ulong id)
    {
        var controller = new RecordingCtrl(_log);
        var data = new VitalSignData();
        data.Create(id, E_EntityType.Monster, true);
        controller.Create(data, default);
        World.AddEntityCtr(controller, id);
        return controller;
    }

    [Fact]
    public void The_frame_index_is_stored_as_given_and_a_negative_one_advances_it()
    {
        Add(1);
        World.EnterFrame(7);
        var stored = World.Context!.currentFrameIndex;

        // The stored index goes from 7 to 8, yet the controller is still handed the raw -1, as the
        // last log line shows.
        World.EnterFrame(-1);

        Assert.Equal(7, stored);
        Assert.Equal(8, World.Context.currentFrameIndex);
        Assert.Equal(["create 1", "step 1 7", "step 1 -1"], _log);
    }

    [Fact]
    public void Without_a_running_game_the_step_changes_nothing_not_even_the_frame_index()
    {
        Add(1);
        World.ReleaseGame();
        // The context is put in place after the release, so there is an index to watch: a step
        // that ran would turn the 3 into 5.
        World.Context = new GameContext { currentFrameIndex = 3 };
        _log.Clear();

        World.EnterFrame(5);

        Assert.Equal(3, World.Context.currentFrameIndex);
        Assert.Empty(_log);
    }

    [Fact]
    public void Controllers_run_in_creation_order_and_one_created_during_the_step_runs_in_it_after_them()
    {
        var first = Add(1);
        Add(2);
        first.OnStep = _ =>
        {
            // The hook removes itself first, so controller 3 is added a single time.
            first.OnStep = null;
            Add(3);
        };
        _log.Clear();

        World.EnterFrame(4);

        // Controller 3 is created in the middle of the walk, right after step 1, but waits for its
        // turn behind 2. The walk therefore has to cope with a list that grows under it.
        Assert.Equal(["step 1 4", "create 3", "step 2 4", "step 3 4"], _log);
    }

    [Fact]
    public void Local_entities_run_after_the_controllers_and_the_over_time_check_comes_last()
    {
        var controller = Add(1);
        World.AddLocalEntity("KEY", new SteppingLocal(_log));
        controller.OnStep = _ => World.RegisterMsgRet(5230, [5255]);
        // One second of clock time lies between the two steps, and the controller calls
        // RegisterMsgRet in both. By the end of the second step the loading state must be
        // MsgOverTime.
        _bed.Clock.UtcNow = _bed.Clock.UtcNow.AddSeconds(-1);
        World.EnterFrame(1);
        _bed.Clock.UtcNow = _bed.Clock.UtcNow.AddSeconds(1);
        _log.Clear();

        World.EnterFrame(2);

        Assert.Equal(["step 1 2", "local 2"], _log);
        Assert.Equal((true, LoadingWidgetTypeEnum.MsgOverTime), (World.isShowLoading, World.curShowLoadingType));
    }

    [Fact]
    public void A_failing_controller_is_logged_and_the_rest_of_the_step_still_runs()
    {
        var failing = Add(1);
        Add(2);
        World.AddLocalEntity("KEY", new SteppingLocal(_log));
        // The recorder writes its line before the hook throws, so "step 1 3" is still expected.
        // Controller 2 and the local entity must follow, which means one failure may not end the
        // whole walk.
        failing.OnStep = _ => throw new InvalidOperationException("broken");
        _log.Clear();

        World.EnterFrame(3);

        Assert.Equal(["step 1 3", "step 2 3", "local 3"], _log);
        Assert.Contains(_bed.Errors, line => line.Contains(" [GameManager]: enterFrame 报错了!!! e: broken //n ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_later_step_pools_the_objects_released_during_the_step()
    {
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        EntityFactory.ReleaseEntity(unit);
        // Read before the later step, because a released object stays among the live ones until
        // that step moves it to the pool. The next request for a TestUnit then gets the same
        // instance back.
        var before = EntityFactory.LiveObjects.Contains(unit);

        World.EnterFixLaterFrame();

        Assert.True(before);
        Assert.DoesNotContain(unit, EntityFactory.LiveObjects);
        Assert.Same(unit, EntityFactory.InstanceEntity<TestUnit>());
    }

    [Fact]
    public void Setting_no_main_player_removes_every_listener_of_its_creation_event()
    {
        var heard = new List<int>();
        Action<int> listener = heard.Add;
        GlobalEvent.OnMainPlayerCreate.AddListener(listener);
        try
        {
            World.M_MainPlayerCtrlBase = new TestController(null);
            // Assigning null drops the listeners, so the third assignment is not heard and the
            // list keeps the single 0 from the first.
            World.M_MainPlayerCtrlBase = null;
            World.M_MainPlayerCtrlBase = new TestController(null);

            Assert.Equal([0], heard);
        }
        finally
        {
            // The event is static and would carry the listener into other tests if an assertion
            // failed first.
            GlobalEvent.OnMainPlayerCreate.RemoveListener(listener);
        }
    }

    [Fact]
    public void The_main_players_unit_reports_its_target_moves_to_the_manager_until_it_is_no_longer_the_main_player()
    {
        var unit = new TestUnit();
        World.M_MainPlayerCtrlBase = new TestController(unit);
        // Kept as a value now, since clearing the main player also clears the hook on the unit.
        var hooked = unit.ActionOnCheckTargetMove is not null;

        World.M_MainPlayerCtrlBase = null;

        Assert.True(hooked);
        Assert.Null(unit.ActionOnCheckTargetMove);
    }

    [Fact]
    public void Creating_a_game_twice_is_refused_and_releasing_it_twice_does_nothing_more()
    {
        // The bed's game is already running, so this first explicit call is the second creation
        // and gets refused with a logged error.
        World.CreateGame(new GameParam());
        World.MainPlayerEnityId = 5;
        var before = World.mainPlayerId;

        World.ReleaseGame();
        World.ReleaseGame();

        Assert.Equal(5ul, before);
        Assert.Equal(0ul, World.mainPlayerId);
        Assert.False(World.IsRunning);
        Assert.Contains(_bed.Errors, line => line.Contains("Create() Game Is Runing Already!", StringComparison.Ordinal));
    }

    [Fact]
    public void Releasing_a_game_releases_every_controller_and_forgets_the_main_player()
    {
        Add(1);
        Add(2);
        // Controller 1 is now held both in the list and as the main player, yet it must be
        // released once.
        World.M_MainPlayerCtrlBase = World.GetEntityCtr(1);
        _log.Clear();

        World.ReleaseGame();

        Assert.Equal(["release 1", "release 2"], _log);
        Assert.Empty(World.M_listEntityCtrl);
        Assert.Null(World.M_MainPlayerCtrlBase);
    }

    /// <summary>A local entity that writes its steps.</summary>
    private sealed class SteppingLocal(List<string> log) : EntityLocalDynamic
    {
        public override void EnterFrame(int frameIndex) => log.Add("local " + frameIndex);
    }
}
