/*
 * Covers the task manager from id packing and sprite names to the services and marks it makes for
 * a map. Most tests follow one path: add configurations to the bed, place NPCs, feed in the
 * player's record, then send notices or invoke OnSceneMapConfigLoad, and read the result through
 * TaskHelper, the service manager or the minimap. The order matters, since a notice is ignored for
 * a class that has no record yet. Configurations, records, services and events are static, so each
 * test builds a fresh bed and removes its own listeners.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Task;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.Tasks.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Client.UI;
using Vexa.Engine;
using Xunit;
using State = Vexa.Client.Tasks.TaskNpc.StateEnum;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Tasks;

[Collection(SharedStateCollection.Name)]
public sealed class TaskManagerTests : IDisposable
{
    private readonly ManagerBed _world = new();
    private readonly TaskBed _bed;

    public TaskManagerTests()
    {
        // The pick services check the player's level, so a main player has to exist before any
        // offer is evaluated.
        _world.MainPlayer(1, Vector3.Zero, ("PlayerLevel", 1));
        _bed = new TaskBed();
    }

    public void Dispose()
    {
        // Torn down in the reverse order of construction, the task system before the world it
        // reads.
        _bed.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Classes 3 and 5 have no pendant sprites, and the states Finish and None have none for class
    /// 1. Class 1 also breaks the pattern of the others: its Accept sprite is the one called Submit
    /// and its Commit sprite the one called Receive.
    /// </summary>
    [Theory]
    [InlineData(1, State.Runnig, "Icon_Task_01")]
    [InlineData(1, State.Accept, "Icon_Submit_01")]
    [InlineData(1, State.Commit, "Icon_Receive_01")]
    [InlineData(2, State.Runnig, "Icon_Task_Subline_01")]
    [InlineData(2, State.Commit, "Icon_Task_Subline_03")]
    [InlineData(4, State.Accept, "Icon_Task_Daily_02")]
    [InlineData(7, State.Commit, "Icon_Task_Challenge_03")]
    [InlineData(3, State.Runnig, "")]
    [InlineData(5, State.Accept, "")]
    [InlineData(1, State.Finish, "")]
    [InlineData(1, State.None, "")]
    public void The_pendant_mark_is_named_by_class_and_marker_state(int taskClass, State state, string sprite) =>
        Assert.Equal(sprite, TaskManager.GetHUDTaskIconNameByType(taskClass, state));

    /// <summary>
    /// This is the overload that takes an NPC type and a logo. The NPC's own logo wins for types 1
    /// and 2, which otherwise fall back to a fixed sprite. Type 3 gives nothing even with a logo,
    /// and 1002 gives the task icon whatever the logo says.
    /// </summary>
    [Theory]
    [InlineData(1, "", "Icon_Sell_01")]
    [InlineData(1, null, "Icon_Sell_01")]
    [InlineData(2, "", "Hud_Btn_PlayMode")]
    [InlineData(1, "Icon_Npc_Elder", "Icon_Npc_Elder")]
    [InlineData(2, "Icon_Npc_Elder", "Icon_Npc_Elder")]
    [InlineData(3, "Icon_Npc_Elder", "")]
    [InlineData(1002, "Icon_Npc_Elder", "Icon_Task_01")]
    public void Seller_and_play_npcs_take_their_own_map_logo(int type, string? logo, string sprite) =>
        Assert.Equal(sprite, TaskManager.GetHUDTaskIconNameByType(type, logo));

    /// <summary>
    /// States 0, 2 and 4 have sprites of their own, but not in every class. A pair without one,
    /// such as class 1 in state 3 or class 8 in state 1, falls back to Hud_Map_Task.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Map_task_icon_1")]
    [InlineData(1, 2, "Map_icon_16")]
    [InlineData(1, 4, "Map_icon_12")]
    [InlineData(2, 0, "Map_task_icon_2")]
    [InlineData(3, 2, "Map_icon_18")]
    [InlineData(6, 4, "Map_icon_14")]
    [InlineData(7, 0, "Icon_Map_Challenge_02")]
    [InlineData(1, 3, "Hud_Map_Task")]
    [InlineData(8, 2, "Hud_Btn_PlayMode")]
    [InlineData(8, 1, "Hud_Map_Task")]
    public void The_map_mark_is_named_by_class_and_task_state(int taskClass, int taskState, string sprite) =>
        Assert.Equal(sprite, TaskManager.GetUITaskIconNameByType(taskClass, taskState));

    [Fact]
    public void Task_ids_pack_class_chain_and_number()
    {
        uint id = TaskManager.PackIndex(1, 5, 13);

        // The class sits from bit 28 and the chain from bit 16: 268435456 + 5 * 65536 + 13 =
        // 268763149.
        Assert.Equal(268763149u, id);
        Assert.Equal((1u, 5u, 13u), TaskManager.UnPackIndex(id));
    }

    [Fact]
    public void Finished_bits_sit_at_the_index_within_the_chains_word_and_a_chain_past_the_list_is_an_error()
    {
        // Each chain has one 64-bit word, found by the chain number. Index 70 lands on bit 70 - 64
        // = 6 of word 2, which is the bit set here.
        var classify = new ClassifyTask(null, new TaskBinary { Data = { 0, 0, 1UL << 6 } });
        using var log = new LogCapture();

        Assert.True(classify.ContainKey(2, 70));
        Assert.False(classify.ContainKey(2, 7));
        Assert.False(classify.ContainKey(3, 0));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("chainID=3", StringComparison.Ordinal));
        // A chain below the list, as a script may ask for, is the same error rather than a fault.
        Assert.False(classify.ContainKey(-1, 0));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("chainID=-1", StringComparison.Ordinal));

        classify.UpData(2, 70, 0);
        // Updates for a chain outside the list are dropped; the list is not grown to make room, so
        // it still holds three words at the end.
        classify.UpData(3, 0, 1);
        classify.UpData(-1, 0, 1);
        Assert.False(classify.ContainKey(2, 70));
        Assert.Equal(3, classify.FinishedData!.Data.Count);
    }

    [Fact]
    public void Notices_add_change_and_close_tasks_and_say_so_in_order()
    {
        uint id = TaskBed.Id(1, 0, 4);
        _bed.AddTask(id).TaskFinishInfo!.Targets = [new() { Target = new() { ID = 5, MaxNum = 2 } }, new() { Target = new() { ID = 2 } }];
        // One zero word is enough, because the task is in chain 0.
        _bed.Record([], 0);
        var changes = new List<(int Kind, int Task)>();
        Action<int, int> listener = (kind, task) => changes.Add((kind, task));
        GlobalEvent.TaskStageChange.AddListener(listener);
        try
        {
            // Step 9 is not among the configured targets, so it is left out of the added task.
            // Step 5 stands at 1 of 2 and is therefore the running one.
            _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning, (5, 1), (2, 0), (9, 3)));
            var added = TaskHelper.GetRunningTask(id)!;
            Assert.Equal([5, 2], added.TaskTarget.Select(step => step.TaskEventID));
            Assert.Equal(5, TaskHelper.GetTaskRunningEventID(id));
            Assert.True(TaskHelper.ContainTask(id));

            // Step 5 reaches its maximum of 2, so the running step moves on to 2.
            _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning, (5, 2), (2, 0)));
            Assert.Equal([2L, 0L], TaskHelper.GetRunningTask(id)!.TaskTarget.Select(step => step.CurProgress));
            Assert.True(TaskHelper.IsFinishTaskEvent(id, 5));
            Assert.Equal(2, TaskHelper.GetTaskRunningEventID(id));

            _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageFinished, (5, 2), (2, 1)));
            Assert.True(TaskHelper.TaskIsCommit(id));

            // Taking the reward sets the finished bit, and ContainTask no longer counts the task.
            // Its entry can still be fetched in the closed state until RemovekRunningTask takes it
            // out.
            _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStateGetReward));
            Assert.False(TaskHelper.ContainTask(id));
            Assert.True(TaskHelper.IsTaskFinsh(id));
            Assert.Equal(TaskStateEnum.TaskStateGetReward, TaskHelper.GetRunningTask(id)!.TaskState);

            TaskHelper.RemovekRunningTask(id);
            Assert.Null(TaskHelper.GetRunningTask(id));

            // A finished task may be given again; the running notice clears its finished bit.
            _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning));
            Assert.False(TaskHelper.IsTaskFinsh(id));

            int task = (int)id;
            // One entry for each notice: 1 added, 4 progress changed, 2 ready to hand in, 3
            // closed, and 1 again for the restart. RemovekRunningTask in between raises no event.
            Assert.Equal([(1, task), (4, task), (2, task), (3, task), (1, task)], changes);
        }
        finally
        {
            // The event is static, so a listener left behind would be called by later tests.
            GlobalEvent.TaskStageChange.RemoveListener(listener);
        }
    }

    [Theory]
    [InlineData(TaskStateEnum.TaskStateGetReward)]
    [InlineData(TaskStateEnum.TaskStateBeDeleted)]
    public void A_closed_task_reported_running_again_is_added_anew_and_its_finished_bit_cleared(TaskStateEnum closedBy)
    {
        uint id = TaskBed.Id(1, 0, 4);
        _bed.AddTask(id);
        _bed.Record([TaskBed.Progress(id, TaskStateEnum.TaskStageRunning)], 0);
        _bed.Notice(TaskBed.Progress(id, closedBy));
        var changes = new List<(int Kind, int Task)>();
        Action<int, int> listener = (kind, task) => changes.Add((kind, task));
        // Attached only after the closing notice, so the list shows the restart alone. It must be
        // an addition (1), not a progress change (4), whichever way the task was closed.
        GlobalEvent.TaskStageChange.AddListener(listener);
        try
        {
            _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning));

            Assert.True(TaskHelper.ContainTask(id));
            Assert.False(TaskHelper.IsTaskFinsh(id));
            Assert.Equal([(1, (int)id)], changes);
        }
        finally
        {
            GlobalEvent.TaskStageChange.RemoveListener(listener);
        }
    }

    [Fact]
    public void A_change_naming_fewer_or_reordered_steps_leaves_exactly_those_steps_with_their_texts()
    {
        uint id = TaskBed.Id(1, 0, 6);
        _bed.AddTask(id).TaskFinishInfo!.Targets =
            [new() { Target = new() { ID = 5, MaxNum = 2, ShowProcess = true } }, new() { Target = new() { ID = 2, MaxNum = 3, ShowProcess = true } }];
        _bed.Record([], 0);
        _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning, (5, 1), (2, 0)));

        // The notice is taken as the full step list: step 5 is not named and disappears, and step
        // 2 gets its text from the new count and its own maximum, 2 of 3.
        _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning, (2, 2)));
        var task = TaskHelper.GetRunningTask(id)!;
        Assert.Equal([(2, 2L, "(2/3)")], task.TaskTarget.Select(step => (step.TaskEventID, step.CurProgress, step.TaskDesc)));

        // Step 5 comes back and the order follows the notice, not the configuration. Each text
        // must still use the maximum of its own step: 3 for step 2 and 2 for step 5.
        _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning, (2, 3), (5, 2)));
        task = TaskHelper.GetRunningTask(id)!;
        Assert.Equal([(2, 3L, "(3/3)"), (5, 2L, "(2/2)")], task.TaskTarget.Select(step => (step.TaskEventID, step.CurProgress, step.TaskDesc)));
        // Both steps are at their maximum, so no step is running and the answer is 0.
        Assert.Equal(0, TaskHelper.GetTaskRunningEventID(id));
    }

    [Fact]
    public void Asking_whether_an_unconfigured_task_is_finished_answers_no_and_warns_of_the_reference()
    {
        using var log = new LogCapture();

        // Two different ids are used so that the warning of each call can be told apart.
        Assert.False(_bed.Manager.IsTaskFinsh(424242));
        Assert.False(_bed.Manager.IsFinishTaskEvent(424243, 1));

        var warnings = log.TextsAt(LogLevel.Warning).ToList();
        Assert.Contains(warnings, line => line.Contains("不存在 taskID=424242 的配置 err!!! 但是被引用到了", StringComparison.Ordinal));
        Assert.Contains(warnings, line => line.Contains("不存在 taskID=424243 的配置 err!!! 但是被引用到了", StringComparison.Ordinal));
    }

    [Fact]
    public void A_notice_for_an_unknown_task_or_a_class_without_a_record_changes_nothing_but_still_refreshes_the_markers()
    {
        uint id = TaskBed.Id(2, 0, 1);
        _bed.AddTask(id, taskClass: 2);
        int refreshes = 0;
        Action<int> refreshed = _ => refreshes++;
        GlobalEvent.OnNpcInterStageChange.AddListener(refreshed);
        using var log = new LogCapture();
        try
        {
            // The first task is configured, but class 2 has no record; the second has no
            // configuration at all. Neither is stored, and the markers are refreshed once for the
            // whole notice, not once for each task.
            _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning), TaskBed.Progress(id + 1, TaskStateEnum.TaskStageRunning));

            Assert.Null(TaskHelper.GetRunningTask(id));
            Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("not find task type  2", StringComparison.Ordinal));
            Assert.Equal(1, refreshes);
        }
        finally
        {
            GlobalEvent.OnNpcInterStageChange.RemoveListener(refreshed);
        }
    }

    [Fact]
    public void All_tasks_list_ready_hand_ins_first_then_by_class_chapter_and_id_without_the_other_class()
    {
        uint main = TaskBed.Id(1, 0, 2), early = TaskBed.Id(1, 0, 1), side = TaskBed.Id(2, 0, 1), other = TaskBed.Id(6, 0, 1), ready = TaskBed.Id(2, 0, 2);
        _bed.AddTask(main);
        _bed.AddTask(early);
        _bed.AddTask(side, taskClass: 2);
        _bed.AddTask(other, taskClass: 6);
        _bed.AddTask(ready, taskClass: 2).TaskFinishInfo!.ClickFinish = true;
        _bed.Record([]);
        // Record fills only class 1. Classes 2 and 6 need records of their own, or their notices
        // would be dropped.
        _bed.Manager.ResolveTask(2, new TaskingModel(), new TaskBinary());
        _bed.Manager.ResolveTask(6, new TaskingModel(), new TaskBinary());
        _bed.Notice(
            TaskBed.Progress(main, TaskStateEnum.TaskStageRunning),
            TaskBed.Progress(side, TaskStateEnum.TaskStageRunning),
            TaskBed.Progress(other, TaskStateEnum.TaskStageRunning),
            TaskBed.Progress(early, TaskStateEnum.TaskStageRunning),
            TaskBed.Progress(ready, TaskStateEnum.TaskStageFinished));

        // The finished class 2 task comes first although its class is higher. The rest follow by
        // class and then id: early (1), main (2), side. The class 6 task is left out.
        Assert.Equal([ready, early, main, side], TaskHelper.GetAllTask().Select(task => task.TaskID));
    }

    private const string TakeKey = "Task_Take";

    /// <summary>
    /// Configures task 4 of chain 1 with one NPC to take it from and one to hand it in to, both on
    /// the same map. The caller still has to place the NPCs, since one missing from the scene gets
    /// no service. It also replaces the language table, leaving the single row that names the pick
    /// service.
    /// </summary>
    private (uint Id, TaskConfigInfo Config) PickedAndHandedIn(long pickNpc, long finishNpc, int mapID)
    {
        VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData = Vexa.ContentBuilder.LanguageDocumentWriter.Table<VexaProjectDef.LanguageCNData>([new(TakeKey, "Take")]);
        uint id = TaskBed.Id(1, 1, 4);
        var config = _bed.AddTask(id);
        config.Condition = new TaskConditionInfo { AutoPick = false, PickTaskMapID = mapID, PickTaskNPC = pickNpc, PickEffects = [new EffectJsonData { ShowText_Key = TakeKey }] };
        config.TaskFinishInfo = new TaskFinishInfo { AutoFinish = false, FinishTaskMapID = mapID, FinishTaskNPC = finishNpc, FinishEffects = [new EffectJsonData()] };
        return (id, config);
    }

    /// <summary>
    /// Returns the registered services whether open or not; a closed one is found too and has to be
    /// asked through CheckIsOpenState.
    /// </summary>
    private static List<ServerService> Services(ServerServiceType type, uint objID) => ServerServiceManager.Instance.GetRegisterServices(type, objID);

    [Fact]
    public void A_loaded_map_offers_the_task_at_its_pick_npc_and_takes_it_back_at_its_finish_npc()
    {
        var (id, _) = PickedAndHandedIn(1001, 1002, 12);
        _bed.PlaceNpc(1001);
        _bed.PlaceNpc(1002);
        _bed.Record([]);
        int loaded = 0;
        Action<object?> onLoad = _ => loaded++;
        GlobalEvent.OnTaskConfigLoad.AddListener(onLoad);
        try
        {
            GlobalEvent.OnSceneMapConfigLoad.Invoke(12);

            var pick = Assert.Single(Services(ServerServiceType.NPC, 1001));
            var finish = Assert.Single(Services(ServerServiceType.NPC, 1002));
            // The effect id is the task id times 100 plus a running number, wrapped to 32 bits:
            // 268500996 * 100 becomes 1080295824 for the pick service and one more for the finish
            // service.
            Assert.Equal((RegServiceSubType.Task_Pick, unchecked((int)(id * 100u))), (pick.regServiceSubType, pick.EffectID));
            Assert.Equal((RegServiceSubType.Task_Finish, unchecked((int)(id * 100u + 1))), (finish.regServiceSubType, finish.EffectID));
            Assert.Equal("Take", pick.ServiceName);
            Assert.NotEqual(pick.ConditionGroupID, finish.ConditionGroupID);
            // Without a running entry the task can be taken but not handed in. The two services
            // have separate condition groups, so they open and close independently.
            Assert.True(pick.CheckIsOpenState());
            Assert.False(finish.CheckIsOpenState());
            uint shown = 0;
            Assert.Equal(State.Accept, TaskHelper.QueryNpcTaskEnum(1001, ref shown));
            Assert.Equal(id, shown);
            Assert.Equal(TaskNpc.TaskNPCSource.Commit, Assert.Single(TaskHelper.GetTaskNpcs(1002)!).taskNPCSource);
            Assert.Equal(1, loaded);

            // The same service objects are asked again: conditions are evaluated on each call, so
            // no new map load is needed after a notice.
            _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageFinished));
            Assert.False(pick.CheckIsOpenState());
            Assert.True(finish.CheckIsOpenState());
            Assert.Equal(State.Commit, TaskHelper.QueryNpcTaskEnum(1002, ref shown));
            // The pick NPC answers Commit too, because the state comes from the task and not from
            // the NPC's part in it.
            Assert.Equal(State.Commit, TaskHelper.QueryNpcTaskEnum(1001, ref shown));

            // No task belongs to map 13, so loading it clears the services and the task NPCs of
            // map 12.
            GlobalEvent.OnSceneMapConfigLoad.Invoke(13);
            Assert.Empty(Services(ServerServiceType.NPC, 1001));
            Assert.Null(TaskHelper.GetTaskNpcs(1001));
        }
        finally
        {
            GlobalEvent.OnTaskConfigLoad.RemoveListener(onLoad);
        }
    }

    [Theory]
    [InlineData(TakeKey, "Take")]
    [InlineData(null, "")]
    public void A_service_is_named_by_its_effects_language_key_never_by_the_text_stored_beside_it(string? key, string name)
    {
        var (_, config) = PickedAndHandedIn(1001, 1002, 12);
        // The stored text differs from both expected names, so using it would fail either row.
        // Without a key the name stays empty and does not fall back to that text.
        config.Condition!.PickEffects = [new EffectJsonData { showText = "Stale", ShowText_Key = key }];
        _bed.PlaceNpc(1001);

        GlobalEvent.OnSceneMapConfigLoad.Invoke(12);

        Assert.Equal(name, Assert.Single(Services(ServerServiceType.NPC, 1001)).ServiceName);
    }

    [Fact]
    public void A_later_notice_shows_the_reward_item_of_the_job_the_player_has_then()
    {
        uint id = TaskBed.Id(1, 0, 6);
        _bed.AddTask(id);
        // RewardMark is read as pairs of job and item: job 3 shows item 200 and job 4 shows item
        // 300. Reward is read as item and count, two of item 7.
        _world.PutTable("TaskReward", $$"""[{ "TaskID": {{id}}, "Reward": [7, 2], "RewardMark": [3, 200, 4, 300] }]""");
        var player = GameManager.Instance.GetEntityCtr(1)!.EntityData!;
        player.UpdateWithAttr(WorldBed.Props(("Job", 3u)), false);
        _bed.Record([TaskBed.Progress(id, TaskStateEnum.TaskStageRunning)]);
        _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning));

        player.UpdateWithAttr(WorldBed.Props(("Job", 4u)), false);
        // The notice carries no new progress, yet the rewards are worked out again for job 4. Item
        // 300 must replace 200 and not join it, so the awards hold just 7 and 300.
        _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning));

        var task = TaskHelper.GetRunningTask(id)!;
        Assert.Equal(300, task.ShowItemID);
        Assert.Equal(new Dictionary<long, long> { [7] = 2, [300] = 1 }, task.Awards);
    }

    [Fact]
    public void Each_service_is_guarded_by_task_conditions_of_their_kinds_that_scripts_can_read()
    {
        var (id, config) = PickedAndHandedIn(1001, 1002, 12);
        config.Base!.PreTaskID = 77;
        config.TaskFinishInfo!.Targets = [new() { Target = new() { ID = 1, TargetType = 0, TargetID = 2001, MaxNum = 1 } }];
        _bed.AddTask(77);
        _bed.PlaceNpc(1001);
        _bed.PlaceNpc(1002);
        _bed.PlaceNpc(2001);
        // The task is in chain 1, so the finished list needs a second word.
        _bed.Record([TaskBed.Progress(id, TaskStateEnum.TaskStageRunning, (1, 0))], 0, 0);

        GlobalEvent.OnSceneMapConfigLoad.Invoke(12);

        // By kind: 1 level, 2 finished, 3 running, 4 step done, 5 ready to hand in; a later result of a kind replaces an earlier one.
        Dictionary<int, bool> Kinds(uint npc) =>
            GlobalFunctionManager.Instance.ConditionGroupMeteDic(1, Assert.Single(Services(ServerServiceType.NPC, npc)).ConditionGroupID, []);
        // A value tells whether the guard is met, not whether the named thing is so. Kind 3 is
        // false here because an offer wants the task not to be running, and it is.
        Assert.Equal([(2, true), (1, true), (3, false)], Kinds(1001).Select(pair => (pair.Key, pair.Value)));
        Assert.Equal([(5, false), (3, true)], Kinds(1002).Select(pair => (pair.Key, pair.Value)));
        // The step stands at 0 of 1, and kind 4 is met because the step's service wants it not yet
        // done. The finish service above wants the task running, which holds, and ready, which
        // does not.
        Assert.Equal([(4, true), (3, true)], Kinds(2001).Select(pair => (pair.Key, pair.Value)));
    }

    [Fact]
    public void A_pick_npc_missing_from_the_scene_gives_no_offer_and_steps_count_on_from_the_services_made()
    {
        var (id, config) = PickedAndHandedIn(1001, 1002, 12);
        config.Base!.PreTaskID = 77;
        config.TaskFinishInfo!.Targets =
        [
            new() { Target = new() { ID = 1, TargetType = EffectTargetType.NPC, TargetID = 2001, TaskType = new() { TaskType = Vexa.Client.Tasks.Task.TaskType.Arrive } } },
            new() { Target = new() { ID = 2, TargetType = EffectTargetType.InterAction, TargetID = 3001 } },
            new() { Target = new() { ID = 3, TargetType = 0, TargetID = 2002 } },
            new() { Target = new() { ID = 4, TargetType = 0, TargetID = 2999 } },
        ];
        // NPCs 1001 and 2999 are left out on purpose; they are the missing pick NPC and the
        // missing target of step 4.
        _bed.PlaceNpc(1002);
        _bed.PlaceNpc(2001);
        _bed.PlaceNpc(2002);

        GlobalEvent.OnSceneMapConfigLoad.Invoke(12);

        Assert.Empty(Services(ServerServiceType.NPC, 1001));
        Assert.Null(TaskHelper.GetTaskNpcs(1001));
        // The running number advances only for NPC services really made: the missing pick NPC uses
        // none, so the finish service gets 0, step 1 gets 1 and step 3 gets 2.
        Assert.Equal(unchecked((int)(id * 100u)), Assert.Single(Services(ServerServiceType.NPC, 1002)).EffectID);
        Assert.Equal(unchecked((int)(id * 100u + 1)), Assert.Single(Services(ServerServiceType.NPC, 2001)).EffectID);
        // An interaction object gets its service without being placed in the scene. Its effect id
        // is 0 and it takes no number from the sequence.
        Assert.Equal(0, Assert.Single(Services(ServerServiceType.InterAction, 3001)).EffectID);
        Assert.Equal(unchecked((int)(id * 100u + 2)), Assert.Single(Services(ServerServiceType.NPC, 2002)).EffectID);
        Assert.Empty(Services(ServerServiceType.NPC, 2999));
        var step = Assert.Single(TaskHelper.GetTaskNpcs(2001)!);
        Assert.Equal((TaskNpc.TaskNPCSource.TaskEvent, 1, 7), (step.taskNPCSource, step.TaskEventID, step.TaskType));
        // The object has a service but is not listed among the tasks by interaction object.
        Assert.Null(TaskHelper.GetInterTasks(3001));
    }

    [Fact]
    public void The_minimap_marks_offered_tasks_and_the_running_tasks_targets_on_the_current_map()
    {
        uint offered = TaskBed.Id(1, 1, 4);
        var (_, config) = PickedAndHandedIn(1001, 1002, 12);
        // The id still carries class 1, but the configured type decides the mark, so the offer
        // shows the class 2 sprite Map_task_icon_2.
        config.Base!.TaskType = TaskClassifyType.SubbranchLine;
        uint running = TaskBed.Id(1, 0, 1);
        _bed.AddTask(running).TaskFinishInfo!.Targets =
        [
            new() { Target = new() { ID = 1, MapID = 12, TargetID = 1002, FindPath = new() { FindPathType = E_FindPath.NPC } } },
            new() { Target = new() { ID = 2, MapID = 13, TargetID = 1002, FindPath = new() { FindPathType = E_FindPath.NPC } } },
            new() { Target = new() { ID = 3, MapID = 12, TargetID = 1002, FindPath = new() { FindPathType = 0 } } },
        ];
        _bed.PlaceNpc(1001);
        _bed.PlaceNpc(1002, new Vector3(4, 0, 9));
        _bed.SceneID = 12;
        _bed.Record([TaskBed.Progress(running, TaskStateEnum.TaskStageRunning, (1, 0), (2, 0), (3, 0))]);
        GlobalEvent.OnSceneMapConfigLoad.Invoke(12);

        var markers = MiniMapSources.TaskMarkers();

        // Offers come before running targets. The running marker stands where NPC 1002 was placed
        // and has the sprite of class 1 in state 2.
        Assert.Equal(2, markers.Count);
        Assert.Equal("Map_task_icon_2", markers[0].Sprite);
        Assert.Equal(("Map_icon_16", new Vector3(4, 0, 9)), markers[1]);
        Assert.True(TaskHelper.GetCanReceiveNpcTask()!.ContainsKey(1001));
        Assert.Equal(offered, TaskHelper.GetCanReceiveNpcTask()![1001][0].TaskID);
    }

    [Fact]
    public void The_task_record_arrives_by_the_network_and_the_full_task_list_after_it_changes_nothing()
    {
        uint kept = TaskBed.Id(1, 0, 1), listed = TaskBed.Id(1, 0, 2);
        _bed.AddTask(kept);
        _bed.AddTask(listed);
        var record = new TaskMD { MainRunList = new TaskingModel { Tasks = { [(int)kept] = TaskBed.Progress(kept, TaskStateEnum.TaskStageRunning) } } };
        // This task is configured and reported running, so it can only be missing from the result
        // because the list message is not applied.
        var list = new ProtoMsg.Tasks { AllTaskData = { new SingleTaskData { TType = ProtoMsg.TaskType.TtMain, RunningData = { TaskBed.Progress(listed, TaskStateEnum.TaskStageRunning) } } } };

        PlainMessages.Deliver(MsgIDEnum.TaskMDID, record);
        PlainMessages.Deliver(MsgIDEnum.TasksID, list);

        Assert.Equal([kept], TaskHelper.GetAllTask().Select(task => task.TaskID));
    }

    [Fact]
    public void A_map_loaded_again_keeps_no_condition_group_of_the_load_before()
    {
        PickedAndHandedIn(1001, 1002, 12);
        _bed.PlaceNpc(1001);
        _bed.PlaceNpc(1002);
        GlobalEvent.OnSceneMapConfigLoad.Invoke(12);
        int first = Assert.Single(Services(ServerServiceType.NPC, 1001)).ConditionGroupID;

        GlobalEvent.OnSceneMapConfigLoad.Invoke(12);

        Assert.NotEqual(first, Assert.Single(Services(ServerServiceType.NPC, 1001)).ConditionGroupID);
        // The old group must be gone, not just unused: asking for it by its former id gives no
        // conditions. Otherwise each map load would leave groups behind.
        Assert.Empty(GlobalFunctionManager.Instance.ConditionGroupMeteDic(1, first, []));
    }

    [Fact]
    public void A_task_system_started_again_handles_each_notice_once()
    {
        uint id = TaskBed.Id(1, 0, 1);
        _bed.AddTask(id);
        // The bed has already started the system once. The messages below go by the network route,
        // because a handler attached twice would not show if the manager were called directly.
        TaskHelper.Init();
        PlainMessages.Deliver(MsgIDEnum.TaskMDID, new TaskMD { MainRunList = new TaskingModel(), MainEndList = new TaskBinary { Data = { 0 } } });
        var kinds = new List<int>();
        Action<int, int> onStage = (kind, _) => kinds.Add(kind);
        GlobalEvent.TaskStageChange.AddListener(onStage);
        try
        {
            var notice = new NoticeTasks();
            notice.Data.Add(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning));
            PlainMessages.Deliver(MsgIDEnum.NoticeTasksID, notice);
        }
        finally
        {
            GlobalEvent.TaskStageChange.RemoveListener(onStage);
        }

        Assert.Equal([1], kinds);
    }

    [Fact]
    public void A_released_task_system_hears_no_task_record()
    {
        uint id = TaskBed.Id(1, 0, 1);
        _bed.AddTask(id);

        TaskHelper.Release();
        PlainMessages.Deliver(MsgIDEnum.TaskMDID, new TaskMD { MainRunList = new TaskingModel { Tasks = { [(int)id] = TaskBed.Progress(id, TaskStateEnum.TaskStageRunning) } } });

        // Either no records at all or none for class 1 will do; the delivered record must not be
        // stored.
        Assert.Null(TaskManager.ServerTaskDatas?.GetValueOrDefault(1));
    }

    [Fact]
    public void A_released_task_system_answers_every_question_with_its_default_and_unplugs_its_hooks()
    {
        uint id = TaskBed.Id(1, 0, 1);
        _bed.AddTask(id);
        _bed.Record([TaskBed.Progress(id, TaskStateEnum.TaskStageRunning)]);

        // The record was taken in before the release, so the empty answers below come from the
        // release and not from missing data.
        TaskHelper.Release();

        Assert.False(TaskHelper.ContainTask(id));
        Assert.Empty(TaskHelper.GetAllTask());
        // An empty map is expected here, not null, so callers can still enumerate it after the
        // release.
        Assert.Empty(TaskHelper.GetCanReceiveNpcTask()!);
        // The minimap and the HUD marks reach the task system through hooks, which must answer
        // without a manager.
        Assert.Empty(MiniMapSources.TaskMarkers());
        Assert.Equal((0, 0u), HudTaskMarks.NpcMark(1));
    }
}
