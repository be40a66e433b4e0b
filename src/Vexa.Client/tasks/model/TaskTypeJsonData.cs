using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>A target's kind and the kind's parameters.</summary>
[MessagePackObject]
public sealed class TaskTypeJsonData
{
    [Key(0)]
    public int TaskType;

    [Key(1)]
    public List<string?>? Pramas = [];
}
