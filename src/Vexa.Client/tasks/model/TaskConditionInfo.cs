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
}
