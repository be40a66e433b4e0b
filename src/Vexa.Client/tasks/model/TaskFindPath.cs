using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>Where the path finder walks for a target: a spawner (1), an NPC (2), an interaction (3) or an area (4).</summary>
[MessagePackObject]
public sealed class TaskFindPath
{
    [Key(0)]
    public int MapID;

    [Key(1)]
    public E_FindPath FindPathType = E_FindPath.NPC;

    /// <summary>Centimetres.</summary>
    [Key(2)]
    public int Range;

    [Key(3)]
    public long ID;

    [Key(4)]
    public E_FindType FindType;

    [Key(5)]
    public bool FinishAutoBattle;

    [Key(6)]
    public int JumpID;

    [Key(7)]
    public int ItemID;

    [Key(8)]
    public int GuideID;

    /// <summary>The typed kind of the owning target, for authoring; every record starts with a Dialogue one.</summary>
    [IgnoreMember]
    public TaskTypeSerialize TaskTypeInfo = new();

    /// <summary>A walk to a kind of place that has no range drops its target id and answers false.</summary>
    public bool ShouldRange()
    {
        if (FindPathType is E_FindPath.None or E_FindPath.NPC or E_FindPath.InterAction or E_FindPath.JumpTo or E_FindPath.DoGuide)
        {
            ID = 0;
            return false;
        }
        return true;
    }

    public bool IsJump() => FindPathType == E_FindPath.JumpTo;

    public bool IsGuide() => FindPathType == E_FindPath.DoGuide;

    public bool IsNotJump() => FindPathType is not (E_FindPath.None or E_FindPath.JumpTo or E_FindPath.DoGuide);

    /// <summary>A new kind of walk drops its target; a walk to a spawner of a kill step fights once there.</summary>
    public void OnFindPathType()
    {
        ID = 0;
        FinishAutoBattle = FindPathType == E_FindPath.Spawer && TaskTypeInfo.TaskType is (int)Task.TaskType.KillMonster or (int)Task.TaskType.SkillMonsterSource or (int)Task.TaskType.KillMonsterGetItem;
    }

    public static IReadOnlyList<TaskEnumOption<E_FindPath>> GetFindPathTypes() => TaskEnumUtils._e_findpath;

    public static IReadOnlyList<TaskEnumOption<E_FindType>> GetFindTypes() => TaskEnumUtils._e_findtype;
}
