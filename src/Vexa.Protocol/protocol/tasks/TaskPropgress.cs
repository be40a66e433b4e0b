namespace ProtoMsg;

/// <summary>One task with its state and progress.</summary>
public sealed partial class TaskPropgress
{
    /// <summary>A state in which the task has left the running set: reward taken, or deleted.</summary>
    public bool IsClosed => State is TaskStateEnum.TaskStateGetReward or TaskStateEnum.TaskStateBeDeleted;
}
