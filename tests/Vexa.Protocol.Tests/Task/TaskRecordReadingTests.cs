/*
 * Pins which task states IsClosed reports as closed, by setting State on a new TaskPropgress for
 * each case.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.Task;

/// <summary>How the task system reads a task's state.</summary>
public sealed class TaskRecordReadingTests
{
    /// <summary>
    /// Only the reward-taken and deleted states close a task; a finished one stays open, as does
    /// the undeclared number 7.
    /// </summary>
    [Theory]
    [InlineData(TaskStateEnum.TaskStateGetReward, true)]
    [InlineData(TaskStateEnum.TaskStateBeDeleted, true)]
    [InlineData(TaskStateEnum.TaskStageRunning, false)]
    [InlineData(TaskStateEnum.TaskStateFailure, false)]
    [InlineData(TaskStateEnum.TaskStageFinished, false)]
    [InlineData(TaskStateEnum.TaskStateNoGetReward, false)]
    [InlineData((TaskStateEnum)7, false)]
    public void StateTellsWhetherATaskIsClosed(TaskStateEnum state, bool closed) =>
        Assert.Equal(closed, new TaskPropgress { State = state }.IsClosed);
}
