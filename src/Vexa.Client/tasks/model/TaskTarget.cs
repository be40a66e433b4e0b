using System.Runtime.Serialization;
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
    public EffectTargetType TargetType;

    [Key(11)]
    public long TargetID;

    [Key(12)]
    public List<EffectJsonData?>? Effects;

    /// <summary>The typed kind; authoring only, made by <see cref="OnDeserialized"/>.</summary>
    [IgnoreMember]
    public TaskTypeSerialize? EditorTaskType;

    /// <summary>The typed effects; authoring only, made by <see cref="OnDeserialized"/>.</summary>
    [IgnoreMember]
    public List<EffectSerialize?>? EditorEffects;

    [IgnoreMember]
    public string BaseText => "基础信息：" + Desc;

    /// <summary>Whether the author sees the progress flag; Dialogue targets always add their progress.</summary>
    public bool ShowAddProcss()
    {
        AutoAddProcess = EditorTaskType?.TaskType == (int)Task.TaskType.Dialogue;
        return MaxNum != 1;
    }

    public bool CanAutoAddProcess() => EditorTaskType?.TaskType is not (2 or 3 or 4 or 5 or 6 or 9 or 12 or 13 or 17);

    public static IReadOnlyList<TaskEnumOption<EffectTargetType>> GetTargetType() => TaskEnumUtils._effecttargettype;

    /// <summary>Builds the typed forms after a read.</summary>
    /// <exception cref="FormatException">The kind's parameters are malformed; the target then has no typed kind.</exception>
    public void OnDeserialized(object? context)
    {
        EditorEffects = TypedEffects.From(Effects, EditorEffects);
        if (TaskType is not null)
        {
            EditorTaskType = new TaskTypeSerialize(TaskType) { MapID = MapID };
        }

        for (var i = 0; i < EditorEffects.Count; i++)
        {
            if (EditorEffects[i]?.baseEffect is { } effect)
            {
                effect.Index = i;
            }
        }
    }

    /// <summary>Flattens the typed forms before a write.</summary>
    public void OnSerializd(object? context)
    {
        Effects = TypedEffects.Flatten(EditorEffects);
        if (EditorTaskType is not null)
        {
            TaskType = new TaskTypeJsonData(EditorTaskType);
            if (FindPath is not null)
            {
                FindPath.TaskTypeInfo = EditorTaskType;
            }
        }
    }

    [OnDeserialized]
    private void AfterJsonRead(StreamingContext context) => OnDeserialized(context);

    [OnSerializing]
    private void BeforeJsonWrite(StreamingContext context) => OnSerializd(context);
}
