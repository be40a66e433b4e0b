using MessagePack;

namespace Vexa.Client.Tasks.Document;

/// <summary>The slot of one configured target.</summary>
[MessagePackObject]
public sealed class TaskTargetBase
{
    [Key(0)]
    public TaskTarget? Target;
}
