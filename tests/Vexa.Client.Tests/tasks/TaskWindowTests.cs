/*
 * Checks the rows TaskHelper builds for the task window from the records the manager has received.
 * The row list is flat: ScrollType 1 opens it, 2 heads a chapter and 3 is a task, so the tests
 * read the layout from the order of these numbers. Tasks have to be configured and received before
 * the rows are asked for.
 */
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
        // Received as later, ready, first, second. The ready task leads and brings its chapter 2
        // to the top; the chapter 1 tasks then follow by id, not in the order received.
        ReceiveSideTasks(ready, (later, 1), (ready, 2), (first, 1), (second, 1));

        var rows = TaskHelper.GetWindowByType(2);

        Assert.Equal([1, 2, 3, 2, 3, 3, 3], rows.Select(row => row.ScrollType));
        Assert.Equal([ready, first, second, later], rows.Where(row => row.ScrollType == 3).Select(row => row.TaskInfo!.TaskID));
        // Each chapter heading carries the count of all four tasks, not its own chapter's one or
        // three.
        Assert.All(rows.Where(row => row.ScrollType == 2), row => Assert.Equal(4, row.Count));
        Assert.Equal([true, false, false, false], rows.Where(row => row.ScrollType == 3).Select(row => row.select));
        Assert.Equal([100f, 110f, 96f], rows.Take(3).Select(row => row.GetHeight()));
    }

    [Fact]
    public void A_task_sorted_after_another_chapter_still_sits_under_its_own_chapter_heading()
    {
        uint ready = TaskBed.Id(2, 0, 1), early = TaskBed.Id(2, 0, 2), late = TaskBed.Id(2, 0, 3);
        // Ranked singly, early would come between ready and late. Grouping by chapter pulls late
        // up under the heading that ready opened, so chapter 2 is not headed twice.
        ReceiveSideTasks(ready, (ready, 2), (early, 1), (late, 2));

        var rows = TaskHelper.GetWindowByType(2);

        // Each chapter heading is followed by that chapter's tasks only.
        Assert.Equal([1, 2, 3, 3, 2, 3], rows.Select(row => row.ScrollType));
        Assert.Equal([ready, late, early], rows.Where(row => row.ScrollType == 3).Select(row => row.TaskInfo!.TaskID));
    }

    [Fact]
    public void Without_tasks_both_lists_are_empty_and_the_other_class_never_shows_in_the_window()
    {
        // Must run before anything is received, as it covers the case of no tasks.
        Assert.Empty(TaskHelper.GetWindowByType(2));
        Assert.Empty(TaskHelper.GetAllWindow(false));

        uint other = TaskBed.Id(6, 0, 1);
        _bed.AddTask(other, taskClass: 6);
        var record = new TaskMD { OtherRunList = new TaskingModel(), OtherEndList = new TaskBinary { Data = { 0 } } };
        record.OtherRunList.Tasks[(int)other] = TaskBed.Progress(other, TaskStateEnum.TaskStageRunning);
        _bed.Manager.OnNewReceiveTasks(new Vexa.Client.Net.MessageHandleData { data = record });

        Assert.Empty(TaskHelper.GetAllWindow(false));
        // Asked for by its own class, the single task still yields three rows, so only the
        // combined list leaves it out.
        Assert.Equal(3, TaskHelper.GetWindowByType(6).Count);
    }

    // Side-line tasks of these chapters, running in this order; the ready one is finished and handed in by a click.
    private void ReceiveSideTasks(uint ready, params (uint Id, int Chapter)[] tasks)
    {
        var record = new TaskMD { SubRunList = new TaskingModel(), SubEndList = new TaskBinary { Data = { 0 } } };
        foreach (var (id, chapter) in tasks)
        {
            // The configuration has to be complete before the record is delivered below, because a
            // record takes its type and steps from it.
            var config = _bed.AddTask(id, taskClass: 2);
            config.Base!.Chapter = chapter;
            // Being finished is not enough to be set up as ready here: the task gets both this
            // flag and the finished state, and the others get neither.
            config.TaskFinishInfo!.ClickFinish = id == ready;
            record.SubRunList.Tasks[(int)id] = TaskBed.Progress(id, id == ready ? TaskStateEnum.TaskStageFinished : TaskStateEnum.TaskStageRunning);
        }
        _bed.Manager.OnNewReceiveTasks(new Vexa.Client.Net.MessageHandleData { data = record });
    }
}
