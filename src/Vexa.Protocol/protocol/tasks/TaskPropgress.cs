namespace ProtoMsg;

/// <summary>One task with its state and progress.</summary>
public sealed partial class TaskPropgress
{
    /// <summary>A state in which the task has left the running set: reward taken, or deleted.</summary>
    public bool IsClosed => State is TaskStateEnum.TaskStateGetReward or TaskStateEnum.TaskStateBeDeleted;

    /// <summary>Only a task whose targets are met can be submitted.</summary>
    public bool CanSubmit => State == TaskStateEnum.TaskStageFinished;

    /// <summary>The progress per finish target, in the order in which each target first appears; a later
    /// entry for the same target replaces the earlier count.</summary>
    public IReadOnlyList<KeyValuePair<int, long>> ProgressByTarget()
    {
        var order = new List<int>();
        var counts = new Dictionary<int, long>();
        foreach (var progress in Propgress)
        {
            if (!counts.ContainsKey(progress.Condition))
            {
                order.Add(progress.Condition);
            }

            counts[progress.Condition] = progress.CurProgress;
        }
        return order.Select(target => KeyValuePair.Create(target, counts[target])).ToArray();
    }
}
