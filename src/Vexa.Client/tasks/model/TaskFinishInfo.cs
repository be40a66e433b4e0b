using System.Runtime.Serialization;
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

    /// <summary>The typed finish effects; authoring only.</summary>
    [IgnoreMember]
    public List<EffectSerialize?>? EditorFinishEffects;

    /// <summary>The first configured target with that event id; null when the task has none.</summary>
    public TaskTarget? GetTaskTarget(int EventID)
    {
        if (Targets is null)
        {
            return null;
        }
        foreach (var slot in Targets)
        {
            if (slot?.Target is { } target && target.ID == EventID)
            {
                return target;
            }
        }
        return null;
    }

    public bool IsShowFinishMap() => !AutoFinish && !ClickFinish;

    /// <summary>The flag just set wins: setting one clears the other.</summary>
    public void OnAutoFinishChanged()
    {
        if (AutoFinish && ClickFinish)
        {
            ClickFinish = false;
        }
    }

    public void OnClickFinishChanged()
    {
        if (AutoFinish && ClickFinish)
        {
            AutoFinish = false;
        }
    }

    public static IReadOnlyList<TaskEnumOption<EffectTargetType>> GetTargetType() => TaskEnumUtils._effecttargettype;

    public void OnDeserialized(object? context) => EditorFinishEffects = TypedEffects.From(FinishEffects, EditorFinishEffects);

    public void OnSerializd(object? context) => FinishEffects = TypedEffects.Flatten(EditorFinishEffects);

    [OnDeserialized]
    private void AfterJsonRead(StreamingContext context) => OnDeserialized(context);

    [OnSerializing]
    private void BeforeJsonWrite(StreamingContext context) => OnSerializd(context);
}
