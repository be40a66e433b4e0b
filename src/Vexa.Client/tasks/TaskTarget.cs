using Vexa.Client.Tasks.Task;

namespace Vexa.Client.Tasks;

/// <summary>One step of a running task as the server reports its progress, with where it is done.</summary>
public sealed class TaskTarget
{
    public int TaskEventID;
    public long CurProgress;
    public int MaxCount;
    public TaskFindPath? FindPath;
    public int MapID;

    /// <summary>The NPC, object, monster or other thing of the step.</summary>
    public long TargetID;
    public int taskType;
    public List<string?>? Pramas;
    public bool ShowProcess;

    public bool IsFinish() => CurProgress >= MaxCount;
}
