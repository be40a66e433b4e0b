using ProtoMsg;
using Vexa.Client.Tasks;
using Vexa.Client.Tests.Tasks.Support;
using Xunit;

namespace Vexa.Client.Tests.Tasks;

[Collection(SharedStateCollection.Name)]
public sealed class TaskWindowTests : IDisposable
{
    private readonly TaskBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Each_chapter_heads_its_own_rows_and_the_ready_task_comes_first_and_selected()
    {
        uint first = TaskBed.Id(2, 0, 1), second = TaskBed.Id(2, 0, 2), ready = TaskBed.Id(2, 0, 3), later = TaskBed.Id(2, 0, 4);
        foreach (var (id, chapter) in new[] { (first, 1), (second, 1), (ready, 2), (later, 1) })
        {
            var config = _bed.AddTask(id, taskClass: 2);
            config.Base!.Chapter = chapter;
            config.TaskFinishInfo!.ClickFinish = id == ready;
        }
        var record = new TaskMD { SubRunList = new TaskingModel(), SubEndList = new TaskBinary { Data = { 0 } } };
        record.SubRunList.Tasks[(int)later] = TaskBed.Progress(later, TaskStateEnum.TaskStageRunning);
        record.SubRunList.Tasks[(int)ready] = TaskBed.Progress(ready, TaskStateEnum.TaskStageFinished);
        record.SubRunList.Tasks[(int)first] = TaskBed.Progress(first, TaskStateEnum.TaskStageRunning);
        record.SubRunList.Tasks[(int)second] = TaskBed.Progress(second, TaskStateEnum.TaskStageRunning);
        _bed.Manager.OnNewReceiveTasks(new Vexa.Client.Net.MessageHandleData { data = record });

        var rows = TaskHelper.GetWindowByType(2);

        Assert.Equal([1, 2, 3, 2, 3, 3, 3], rows.Select(row => row.ScrollType));
        Assert.Equal([ready, first, second, later], rows.Where(row => row.ScrollType == 3).Select(row => row.TaskInfo!.TaskID));
        Assert.All(rows.Where(row => row.ScrollType == 2), row => Assert.Equal(4, row.Count));
        Assert.Equal([true, false, false, false], rows.Where(row => row.ScrollType == 3).Select(row => row.select));
        Assert.Equal([100f, 110f, 96f], rows.Take(3).Select(row => row.GetHeight()));
    }

    [Fact]
    public void A_task_sorted_after_another_chapter_still_sits_under_its_own_chapter_heading()
    {
        uint ready = TaskBed.Id(2, 0, 1), early = TaskBed.Id(2, 0, 2), late = TaskBed.Id(2, 0, 3);
        foreach (var (id, chapter) in new[] { (ready, 2), (early, 1), (late, 2) })
        {
            var config = _bed.AddTask(id, taskClass: 2);
            config.Base!.Chapter = chapter;
            config.TaskFinishInfo!.ClickFinish = id == ready;
        }
        var record = new TaskMD { SubRunList = new TaskingModel(), SubEndList = new TaskBinary { Data = { 0 } } };
        record.SubRunList.Tasks[(int)ready] = TaskBed.Progress(ready, TaskStateEnum.TaskStageFinished);
        record.SubRunList.Tasks[(int)early] = TaskBed.Progress(early, TaskStateEnum.TaskStageRunning);
        record.SubRunList.Tasks[(int)late] = TaskBed.Progress(late, TaskStateEnum.TaskStageRunning);
        _bed.Manager.OnNewReceiveTasks(new Vexa.Client.Net.MessageHandleData { data = record });

        var rows = TaskHelper.GetWindowByType(2);

        // Each chapter heading is followed by that chapter's tasks only.
        Assert.Equal([1, 2, 3, 3, 2, 3], rows.Select(row => row.ScrollType));
        Assert.Equal([ready, late, early], rows.Where(row => row.ScrollType == 3).Select(row => row.TaskInfo!.TaskID));
    }

    [Fact]
    public void Without_tasks_both_lists_are_empty_and_the_other_class_never_shows_in_the_window()
    {
        Assert.Empty(TaskHelper.GetWindowByType(2));
        Assert.Empty(TaskHelper.GetAllWindow(false));

        uint other = TaskBed.Id(6, 0, 1);
        _bed.AddTask(other, taskClass: 6);
        var record = new TaskMD { OtherRunList = new TaskingModel(), OtherEndList = new TaskBinary { Data = { 0 } } };
        record.OtherRunList.Tasks[(int)other] = TaskBed.Progress(other, TaskStateEnum.TaskStageRunning);
        _bed.Manager.OnNewReceiveTasks(new Vexa.Client.Net.MessageHandleData { data = record });

        Assert.Empty(TaskHelper.GetAllWindow(false));
        Assert.Equal(3, TaskHelper.GetWindowByType(6).Count);
    }
}
