using System.Runtime.Serialization;
using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>How a task is picked up: by itself, or offered by an NPC of a map from a player level on.</summary>
[MessagePackObject]
public sealed class TaskConditionInfo
{
    [Key(0)]
    public bool AutoPick = true;

    [Key(1)]
    public int PickTaskMapID;

    [Key(2)]
    public long PickTaskNPC;

    [Key(3)]
    public List<EffectJsonData?>? PickEffects;

    [Key(4)]
    public int Level;

    [Key(5)]
    public int Sex;

    [Key(6)]
    public int Job;

    /// <summary>Acceptance conditions, as sub-groups; the server and the scripts give them their meaning.</summary>
    [Key(7)]
    public List<TaskSubContionGroup?>? Conditions;

    /// <summary>The typed pick-up effects; authoring only, made from the stored ones after a read of the JSON form.</summary>
    [IgnoreMember]
    public List<EffectSerialize?>? EditorPickEffects;

    public bool IsShowPickMap() => !AutoPick;

    /// <summary>A task picked up by itself has no place to be picked up at.</summary>
    public void OnAutoPick()
    {
        if (AutoPick)
        {
            PickTaskMapID = 0;
            PickTaskNPC = 0;
        }
    }

    /// <summary>Builds the typed pick-up effects, one per stored effect whatever its kind.</summary>
    public void OnDeserialized(object? context) => EditorPickEffects = TypedEffects.From(PickEffects, null);

    /// <summary>Rebuilds the stored pick-up effects from the typed ones, in order.</summary>
    public void OnSerializd(object? context) => PickEffects = TypedEffects.Flatten(EditorPickEffects);

    [OnDeserialized]
    private void AfterJsonRead(StreamingContext context) => OnDeserialized(context);

    [OnSerializing]
    private void BeforeJsonWrite(StreamingContext context) => OnSerializd(context);
}
