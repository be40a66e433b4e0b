namespace Vexa.Client.Tasks.Task;

/// <summary>The editing holder of a target's kind: the code and, when the code has a class, the typed object.</summary>
public sealed class TaskTypeSerialize
{
    public int TaskType = (int)Task.TaskType.Dialogue;

    public BaseTaskType? TaskInfo;

    public int _mapid;

    public TaskTypeSerialize()
    {
        TaskInfo = Create(TaskType);
        TaskInfo!.MapID = _mapid;
    }

    /// <exception cref="FormatException">The record's id list or item drop is malformed.</exception>
    /// <exception cref="OverflowException">A widened entry is negative.</exception>
    public TaskTypeSerialize(TaskTypeJsonData record)
    {
        TaskType = (int)record.TaskType;
        TaskInfo = Create(TaskType);
        if (TaskInfo is not null)
        {
            TaskInfo.MapID = _mapid;
            TaskInfo.OnDeSerialized(record.Pramas);
        }
    }

    public int MapID
    {
        set
        {
            _mapid = value;
            if (TaskInfo is not null)
            {
                TaskInfo.MapID = value;
            }
        }
    }

    public static IReadOnlyList<TaskEnumOption<Task.TaskType>> GetTaskTypes() => TaskEnumUtils._tasktypes;

    private static BaseTaskType? Create(int code) =>
        TaskEnumUtils.TaskTypeFactory.TryGetValue((Task.TaskType)code, out var create) ? create() : null;
}
