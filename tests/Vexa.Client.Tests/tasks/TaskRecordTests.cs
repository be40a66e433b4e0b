/*
 * Checks how a task's record is built from its configuration and the server's progress, and what
 * happens when a later notice changes it. Some tests fill a TaskInfo by hand and call one method
 * on it. The others go through TaskBed in a fixed order: configuration first, then a starting
 * record, then a notice, because a tip compares new progress with the record held before. Tips and
 * stage events leave through process-wide objects, so each test has to leave the tip queue and the
 * listeners as it found them.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.Tasks.Support;
using Vexa.Engine;
using VexaProjectDef;
using Xunit;

namespace Vexa.Client.Tests.Tasks;

[Collection(SharedStateCollection.Name)]
public sealed class TaskRecordTests : IDisposable
{
    private readonly TaskBed _bed = new();

    public void Dispose()
    {
        _bed.Dispose();
        // The tip queue is a singleton that outlives the bed, so a tip left unread would be taken
        // by a later test as its own.
        while (DisplayProcessDispenser.Instance.TakeSystemMessage() is not null)
        {
        }
    }

    [Fact]
    public void A_deletion_without_a_record_sets_the_finished_bit_and_says_so_but_makes_no_record()
    {
        uint id = TaskBed.Id(1, 0, 3);
        _bed.AddTask(id);
        // The running list starts empty, so the deletion finds no record to change and the
        // finished bit can only come from the notice itself.
        _bed.Record([], 0);
        var changes = new List<(int, int)>();
        Action<int, int> listener = (kind, task) => changes.Add((kind, task));
        GlobalEvent.TaskStageChange.AddListener(listener);
        // The event is static, so without the finally a throwing notice would leave this listener
        // attached during later tests.
        try
        {
            _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStateBeDeleted));
        }
        finally
        {
            GlobalEvent.TaskStageChange.RemoveListener(listener);
        }

        Assert.True(TaskHelper.IsTaskFinsh(id));
        Assert.Null(TaskHelper.GetRunningTask(id));
        Assert.Equal([(3, (int)id)], changes);
    }

    [Fact]
    public void A_reward_row_gives_the_shown_item_for_every_job_and_counts_its_pairs()
    {
        var info = new TaskInfo { TaskID = 77 };
        // Lists are read in twos and a last odd value is dropped. Reward gives 7 x 2 and loses the
        // second 7; RewardMark gives job 0 item 100, which becomes the shown item; RewardHid gives
        // 100 x 2 and loses the 5. Item 100 ends at 3: two hidden plus one for being shown.
        var row = new TaskRewardDataCell { TaskID = 77, Reward = [7, 2, 7], RewardMark = [0, 100, 3, 200], RewardHid = [100, 2, 5] };
        using var log = new LogCapture();

        TaskRewardPairs.Apply(info, row);

        Assert.Equal(100, info.ShowItemID);
        Assert.Equal(new Dictionary<long, long> { [7] = 2, [100] = 3 }, info.Awards);
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.EndsWith("77奖励配置错误", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the first row job 3 keeps 200 and the later 300 is ignored; in the second the lone 5 is
    /// dropped. Neither names job 0, so the shown item stays 0, while the third row's pair 0, 9
    /// shows item 9.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 200, 3, 300 }, 0)]
    [InlineData(new[] { 3, 200, 5 }, 0)]
    [InlineData(new[] { 4, 200, 0, 9 }, 9)]
    public void An_odd_mark_list_or_a_job_named_twice_is_read_without_a_log_and_the_first_pair_holds(int[] marks, int shown)
    {
        var info = new TaskInfo { TaskID = 5 };
        using var log = new LogCapture();

        TaskRewardPairs.Apply(info, new TaskRewardDataCell { RewardMark = [.. marks] });

        Assert.Equal(200, info.RewardMarks.GetValueOrDefault(marks[0] == 3 ? 3 : 4));
        Assert.Equal(shown, info.ShowItemID);
        Assert.Empty(log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void The_shown_steps_progress_is_summed()
    {
        var info = new TaskInfo();
        Assert.Equal((string.Empty, true), info.GetTotalProcessDesc());

        info.TaskTarget.Add(new TaskTarget { CurProgress = 2, MaxCount = 5, ShowProcess = true });
        info.TaskTarget.Add(new TaskTarget { CurProgress = 1, MaxCount = 1, ShowProcess = true });
        // Left out of both sums because ShowProcess is false: the text is 2 + 1 over 5 + 1, not 12
        // over 7.
        info.TaskTarget.Add(new TaskTarget { CurProgress = 9, MaxCount = 1, ShowProcess = false });

        Assert.Equal(("(3/6)", false), info.GetTotalProcessDesc());
    }

    [Fact]
    public void A_special_description_takes_the_steps_heights()
    {
        var info = new TaskInfo { SpecTaskDesc = "x" };
        info.TaskTarget.Add(new TaskTarget());
        info.TaskTarget.Add(new TaskTarget { Height = 40 });

        Assert.Equal(80, info.GetHeight());
        // Both records share the same step list, so the missing special description alone brings
        // the height down from 80 to 30.
        Assert.Equal(30, new TaskInfo { TaskTarget = info.TaskTarget }.GetHeight());
    }

    [Theory]
    [InlineData(1, "(2/5)")]
    [InlineData(6, null)]
    public void Progress_that_grows_shows_a_tip_except_for_the_other_class(int taskClass, string? tip)
    {
        uint id = TaskBed.Id((uint)taskClass, 0, 8);
        _bed.AddTask(id, taskClass).TaskFinishInfo!.Targets = [new() { Target = new() { ID = 1, MaxNum = 5, ShowProcess = true } }];
        // Both classes' lists are present, and the task goes into the one that matches its class.
        var record = new TaskMD { MainRunList = new TaskingModel(), MainEndList = new TaskBinary(), OtherRunList = new TaskingModel(), OtherEndList = new TaskBinary() };
        (taskClass == 6 ? record.OtherRunList : record.MainRunList).Tasks[(int)id] = TaskBed.Progress(id, TaskStateEnum.TaskStageRunning, (1, 1));
        // This record, with step 1 at progress 1, must arrive before the notice; it is the old
        // value that progress 2 is measured against.
        _bed.Manager.OnNewReceiveTasks(new Vexa.Client.Net.MessageHandleData { data = record });

        _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageRunning, (1, 2)));

        string? shown = DisplayProcessDispenser.Instance.TakeSystemMessage();
        if (tip is null)
        {
            Assert.Null(shown);
        }
        else
        {
            Assert.EndsWith(tip, shown);
        }
    }

    // The old record's first step of the same event is the one compared; a task to hand in tips only when it is
    // handed in by hand at an NPC.
    [Theory]
    [InlineData(TaskStateEnum.TaskStageRunning, false, 0, new[] { 7, 1, 7, 9 }, 3L, "step 7")]
    [InlineData(TaskStateEnum.TaskStageRunning, false, 0, new[] { 7, 3, 7, 1 }, 3L, null)]
    [InlineData(TaskStateEnum.TaskStageRunning, false, 0, new[] { 8, 1 }, 3L, null)]
    [InlineData(TaskStateEnum.TaskStageFinished, false, 1, new[] { 7, 1 }, 3L, "step 7")]
    [InlineData(TaskStateEnum.TaskStageFinished, true, 1, new[] { 7, 1 }, 3L, null)]
    [InlineData(TaskStateEnum.TaskStageFinished, false, 0, new[] { 7, 1 }, 3L, null)]
    [InlineData(TaskStateEnum.TaskStateFailure, false, 0, new[] { 7, 1 }, 3L, null)]
    public void A_step_whose_progress_grew_over_the_old_record_shows_its_text_as_a_tip(
        TaskStateEnum state, bool autoFinish, int spawners, int[] oldSteps, long progress, string? tip)
    {
        // oldSteps holds pairs of event and progress. With 7, 1, 7, 9 the first match is 1, so 3
        // counts as growth despite the later 9; with 7, 3, 7, 1 the first match is already 3, so
        // nothing grew.
        var old = new TaskInfo();
        for (int i = 0; i < oldSteps.Length; i += 2)
        {
            old.TaskTarget.Add(new TaskTarget { TaskEventID = oldSteps[i], CurProgress = oldSteps[i + 1] });
        }
        var changed = new TaskInfo { TaskType = 1, TaskState = state, AutoFinish = autoFinish };
        changed.FinishSpawner.AddRange(Enumerable.Repeat(5L, spawners));
        changed.TaskTarget.Add(new TaskTarget { TaskEventID = 7, CurProgress = progress, TaskDesc = "step 7" });

        ClassifyTask.CheckTaskProcessChanged(changed, old);
        // A task with no old record has nothing to compare and must stay silent; the last
        // assertion would catch a second tip from this call.
        ClassifyTask.CheckTaskProcessChanged(changed, null);

        Assert.Equal(tip, DisplayProcessDispenser.Instance.TakeSystemMessage());
        Assert.Null(DisplayProcessDispenser.Instance.TakeSystemMessage());
    }

    [Fact]
    public void A_record_without_configuration_is_named_as_missing()
    {
        using var log = new LogCapture();

        // The id is never added to the bed, so the constructor falls back to a placeholder title
        // and type 0, and drops the step that the progress carries.
        var info = new TaskInfo(TaskBed.Progress(123, TaskStateEnum.TaskStageRunning, (1, 1)));

        Assert.Equal(("配置不存在123", 0), (info.TaskTitle, info.TaskType));
        Assert.Empty(info.TaskTarget);
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.EndsWith("任务配置找不到 id=123", StringComparison.Ordinal));
    }

    /// <summary>
    /// Names of the lookups under test, matched by the switch below; GetTasks is its default arm,
    /// so a new name needs an arm of its own.
    /// </summary>
    public static TheoryData<string> HandOuts => ["GetRunningTask", "GetAllTask", "GetTasks"];

    [Theory]
    [MemberData(nameof(HandOuts))]
    public void A_record_handed_out_keeps_its_state_and_steps_under_a_later_notice(string handOut)
    {
        uint id = TaskBed.Id(1, 0, 4);
        var config = _bed.AddTask(id);
        // A finished task that hands itself in gives no tip, so the last assertion depends on this
        // being off.
        config.TaskFinishInfo!.AutoFinish = false;
        config.TaskFinishInfo.Targets = [new Vexa.Client.Tasks.Task.TaskTargetBase { Target = new Vexa.Client.Tasks.Task.TaskTarget { ID = 1, MaxNum = 5, ShowProcess = true } }];
        _bed.Record([TaskBed.Progress(id, TaskStateEnum.TaskStageRunning, (1, 1))], 0);
        var held = handOut switch
        {
            "GetRunningTask" => TaskHelper.GetRunningTask(id)!,
            "GetAllTask" => Assert.Single(TaskHelper.GetAllTask()),
            _ => Assert.Single(TaskHelper.GetTasks(1)),
        };

        _bed.Notice(TaskBed.Progress(id, TaskStateEnum.TaskStageFinished, (1, 5)));

        // The notice must replace the stored record, not write into it: a caller still holding the
        // earlier one sees Running and 1, and only a fresh lookup sees Finished and 5.
        Assert.Equal((TaskStateEnum.TaskStageRunning, 1L), (held.TaskState, held.TaskTarget[0].CurProgress));
        var now = TaskHelper.GetRunningTask(id)!;
        Assert.NotSame(held, now);
        Assert.Equal((TaskStateEnum.TaskStageFinished, 5L), (now.TaskState, now.TaskTarget[0].CurProgress));
        // The progress tip still compares the new record with the one it replaced.
        Assert.EndsWith("(5/5)", DisplayProcessDispenser.Instance.TakeSystemMessage());
    }
}
