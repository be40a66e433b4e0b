/*
 * Runs the main-task hint against simulated time and records each value it announces. The player's
 * record is set before Init, because the hint looks at finished tasks there, and frames of one
 * second then stand in for waiting.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.Tests.Tasks.Support;
using Vexa.Engine;
using Xunit;

namespace Vexa.Client.Tests.Tasks.Tutorial;

[Collection(SharedStateCollection.Name)]
public sealed class SpecialTaskTutorialTests : IDisposable
{
    private const uint MainTask = 0x1000_0000 | 5;
    private readonly HeadlessHost _host = new();
    private readonly TaskBed _tasks = new();
    private readonly Special_TaskTutorial _hint = new();
    private readonly List<int> _hints = [];
    private readonly Action<int> _onHint;

    public SpecialTaskTutorialTests()
    {
        _onHint = _hints.Add;
        GlobalEvent.OnShowGuidanceMainTask.AddListener(_onHint);
        _tasks.AddTask(MainTask);
        _tasks.AddTask(Special_TaskTutorial.WatchedTask);
    }

    public void Dispose()
    {
        GlobalEvent.OnShowGuidanceMainTask.RemoveListener(_onHint);
        _hint.OnRelease();
        _tasks.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The hand-in comes 10 seconds after Init. At 19 seconds more, 29 in all, there is still no
    /// hint, so the hand-in restarted the wait; at 21 it has come, and 30 further seconds bring no
    /// second one.
    /// </summary>
    [Fact]
    public void The_hint_comes_once_twenty_seconds_after_the_last_main_line_hand_in()
    {
        _tasks.Record([], 0, 0, 0, 0);
        _hint.Init();
        _host.RunFrames(10, 1f);
        _tasks.Notice(TaskBed.Progress(MainTask, TaskStateEnum.TaskStateGetReward));

        _host.RunFrames(19, 1f);
        Assert.Empty(_hints);
        _host.RunFrames(2, 1f);
        Assert.Equal([1], _hints);
        _host.RunFrames(30, 1f);
        Assert.Equal([1], _hints);
    }

    [Fact]
    public void With_the_watched_task_finished_no_hint_comes()
    {
        var (_, chain, index) = TaskManager.UnPackIndex(Special_TaskTutorial.WatchedTask);
        // One word per chain up to the watched one, so that words[chain] exists; the bit at the
        // task's index marks it finished.
        var words = new ulong[chain + 1];
        words[chain] = 1UL << (int)index;
        _tasks.Record([], words);
        _hint.Init();

        // Twice the usual wait, so a hint that was merely late would show.
        _host.RunFrames(40, 1f);

        Assert.False(_hint.NeedCheck);
        Assert.Empty(_hints);
    }
}
