using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>One configured target of a task: how much of what, on which map, and how to walk there.</summary>
[MessagePackObject]
public sealed class TaskTarget
{
    [Key(0)]
    public int ID;

    [IgnoreMember]
    public string? desc;

    [Key(1)]
    public string? Desc { get => TaskLanguage.Text(Desc_Key); set => desc = value; }

    [Key(2)]
    public string? Desc_Key;

    [Key(3)]
    public int MaxNum = 1;

    [Key(4)]
    public bool ShowProcess;

    [Key(5)]
    public int MapID;

    [Key(7)]
    public TaskTypeJsonData? TaskType;

    [Key(8)]
    public TaskFindPath? FindPath;

    [Key(9)]
    public bool AutoAddProcess = true;

    /// <summary>What the target's effects address: an NPC (0) or an interactive object (1).</summary>
    [Key(10)]
    public int TargetType;

    [Key(11)]
    public long TargetID;

    [Key(12)]
    public List<EffectJsonData?>? Effects;
}
