using MessagePack;

namespace Vexa.Client.Tasks.Document;

/// <summary>The presentation settings of one task class.</summary>
[MessagePackObject]
public sealed class TaskTypeInfo
{
    [Key(0)]
    public int TaskType;

    [Key(6)]
    public string? IconPath = string.Empty;
}
