using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>One task: its identity, how it is picked up and how it is finished.</summary>
[MessagePackObject]
public sealed class TaskConfigInfo
{
    [Key(0)]
    public TaskBaseInfo? Base = new();

    [Key(1)]
    public TaskConditionInfo? Condition = new();

    [Key(3)]
    public TaskFinishInfo? TaskFinishInfo = new();
}
