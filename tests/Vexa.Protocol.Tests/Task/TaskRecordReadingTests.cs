using ProtoMsg;

namespace Vexa.Protocol.Tests.Task;

/// <summary>How the task system reads the task records: ids, classes, running tasks, progress and ring positions.</summary>
public sealed class TaskRecordReadingTests
{
    [Theory]
    [InlineData(268632077, 1, 3, 13)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(unchecked((int)0xF123FFFF), 15, 0x123, 0xFFFF)]
    public void TaskIdHoldsClassChapterAndNumber(int taskId, int taskClass, int chapter, int number) =>
        Assert.Equal((taskClass, chapter, number), (TaskIds.ClassOf(taskId), TaskIds.ChapterOf(taskId), TaskIds.NumberOf(taskId)));

    [Fact]
    public void EachClassHasItsOwnPairOfLists()
    {
        var record = new TaskMD();
        foreach (var taskClass in Enumerable.Range(1, 7).Select(n => (TaskType)n))
        {
            Assert.Null(record.RunListOf(taskClass));
            Assert.Null(record.EndListOf(taskClass));
        }
        record.MainRunList = new TaskingModel();
        record.NPCChallengeEndList = new TaskBinary();
        record.DayRunList = new TaskingModel();
        Assert.Same(record.MainRunList, record.RunListOf(TaskType.TtMain));
        Assert.Same(record.DayRunList, record.RunListOf(TaskType.TtDay));
        Assert.Same(record.NPCChallengeEndList, record.EndListOf(TaskType.TtNpcchallenge));
        Assert.Null(record.RunListOf(TaskType.TtNull));
        Assert.Null(record.EndListOf((TaskType)8));
    }

    [Fact]
    public void RunningTasksAreFiledByTheirOwnIdAndTheLaterWins()
    {
        var first = new TaskPropgress { TaskID = 9, State = TaskStateEnum.TaskStageRunning };
        var later = new TaskPropgress { TaskID = 9, State = TaskStateEnum.TaskStageFinished };
        var other = new TaskPropgress { TaskID = 4 };
        var model = new TaskingModel { Tasks = { [1] = first, [2] = other, [3] = later } };
        var running = model.ByTaskId();
        Assert.Equal([9, 4], running.Keys);
        Assert.Same(later, running[9]);
    }

    [Fact]
    public void ProgressIsListedByFirstAppearanceWithTheLastCount()
    {
        var task = new TaskPropgress
        {
            Propgress =
            {
                new TaskProgressData { Condition = 7, CurProgress = 1 },
                new TaskProgressData { Condition = 3, CurProgress = 2 },
                new TaskProgressData { Condition = 7, CurProgress = 5 },
            },
        };
        Assert.Equal([KeyValuePair.Create(7, 5L), KeyValuePair.Create(3, 2L)], task.ProgressByTarget());
        Assert.Empty(new TaskPropgress().ProgressByTarget());
    }

    [Theory]
    [InlineData(TaskStateEnum.TaskStateGetReward, true, false)]
    [InlineData(TaskStateEnum.TaskStateBeDeleted, true, false)]
    [InlineData(TaskStateEnum.TaskStageRunning, false, false)]
    [InlineData(TaskStateEnum.TaskStateFailure, false, false)]
    [InlineData(TaskStateEnum.TaskStageFinished, false, true)]
    [InlineData(TaskStateEnum.TaskStateNoGetReward, false, false)]
    [InlineData((TaskStateEnum)7, false, false)]
    public void StateTellsWhetherATaskIsClosedOrCanBeSubmitted(TaskStateEnum state, bool closed, bool submittable)
    {
        var task = new TaskPropgress { State = state };
        Assert.Equal((closed, submittable), (task.IsClosed, task.CanSubmit));
    }

    [Theory]
    [InlineData(1002, new[] { 2, 4 })]
    [InlineData(1001, new[] { 1 })]
    [InlineData(5, new int[0])]
    public void RingWindowPositionsCountFromOneForEachOccurrence(int taskId, int[] positions)
    {
        var ring = new RingTaskNtf { TaskIDs = { 1001, 1002, 1003, 1002 } };
        Assert.Equal(positions, ring.WindowPositionsOf(taskId));
    }

    [Fact]
    public void EmptyRingHasNoPositions() => Assert.Empty(new RingTaskNtf().WindowPositionsOf(0));
}
