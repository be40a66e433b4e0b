/*
 * Each value of TaskConfigs.typelist is one of these records, stored by MessagePack under the
 * integer keys 0 to 6, so renumbering a key misreads existing documents.
 */
using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>The presentation settings of one task class.</summary>
[MessagePackObject]
public sealed class TaskTypeInfo
{
    [Key(0)]
    public int TaskType;

    [Key(1)]
    public bool CanDelete;

    [Key(2)]
    public bool CanAgain;

    [Key(3)]
    public bool GetTips;

    [Key(4)]
    public bool FinishTips = true;

    [Key(5)]
    public bool ShowProcess;

    [Key(6)]
    public string? IconPath = string.Empty;
}
