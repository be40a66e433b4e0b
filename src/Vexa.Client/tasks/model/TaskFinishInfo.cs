using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>How a task is finished: by itself or handed in at an NPC, and its targets in order.</summary>
[MessagePackObject]
public sealed class TaskFinishInfo
{
    [Key(0)]
    public bool AutoFinish = true;

    [Key(1)]
    public bool ClickFinish;

    [Key(2)]
    public int FinishTaskMapID;

    [Key(3)]
    public long FinishTaskNPC;

    [Key(4)]
    public List<EffectJsonData?>? FinishEffects;

    [Key(5)]
    public List<TaskTargetBase?>? Targets;

    /// <summary>The configured target with that number; null when the task has none.</summary>
    public TaskTarget? GetTaskTarget(int id) => Targets?.Find(slot => slot?.Target?.ID == id)?.Target;
}
