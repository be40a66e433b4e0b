using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>The slot of one configured target.</summary>
[MessagePackObject]
public sealed class TaskTargetBase
{
    [Key(0)]
    public TaskTarget? Target;
}
