using MessagePack;

namespace Vexa.Client.Tasks.Document;

/// <summary>A task's identity and presentation; the task id packs its class, chain and number in the chain.</summary>
[MessagePackObject]
public sealed class TaskBaseInfo
{
    [Key(0)]
    public uint UIndex;

    [Key(1)]
    public uint TaskID;

    [Key(2)]
    public ushort ChainID;

    [Key(3)]
    public int Chapter;

    /// <summary>The task class (main line 1 … challenge 7).</summary>
    [Key(6)]
    public int TaskType;

    [Key(9)]
    public string? TaskName_Key;

    [Key(18)]
    public uint PreTaskID;
}
