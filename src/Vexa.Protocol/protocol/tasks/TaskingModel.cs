namespace ProtoMsg;

/// <summary>The running tasks of one class.</summary>
public sealed partial class TaskingModel
{
    /// <summary>The running tasks filed by their own <c>TaskID</c>; the map key is not read, and a later
    /// value with the same id replaces an earlier one.</summary>
    public Dictionary<int, TaskPropgress> ByTaskId()
    {
        var running = new Dictionary<int, TaskPropgress>();
        foreach (var task in Tasks.Values)
        {
            running[task.TaskID] = task;
        }

        return running;
    }
}
