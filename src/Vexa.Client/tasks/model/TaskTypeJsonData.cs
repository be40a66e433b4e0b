using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>A target's kind and the kind's parameters.</summary>
[MessagePackObject]
public sealed class TaskTypeJsonData
{
    [SerializationConstructor]
    public TaskTypeJsonData()
    {
    }

    /// <summary>The stored form of an edited kind; a code without a class keeps no parameters.</summary>
    public TaskTypeJsonData(TaskTypeSerialize holder)
    {
        var pramas = new List<string?>();
        holder.TaskInfo?.OnSerialized(pramas);
        TaskType = (TaskType)holder.TaskType;
        Pramas = pramas;
    }

    [Key(0)]
    public TaskType TaskType;

    [Key(1)]
    public List<string?>? Pramas = [];
}
