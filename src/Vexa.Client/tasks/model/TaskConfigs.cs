using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>The task configuration document: every task by id and the presentation of each task class.</summary>
[MessagePackObject]
public sealed class TaskConfigs
{
    [Key(0)]
    public Dictionary<uint, TaskConfigInfo>? list = [];

    [Key(1)]
    public Dictionary<uint, TaskTypeInfo>? typelist = [];
}
