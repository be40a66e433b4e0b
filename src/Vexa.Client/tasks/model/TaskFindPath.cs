using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>Where the path finder walks for a target: a spawner (1), an NPC (2), an interaction (3) or an area (4).</summary>
[MessagePackObject]
public sealed class TaskFindPath
{
    [Key(0)]
    public int MapID;

    [Key(1)]
    public int FindPathType = 2;

    /// <summary>Centimetres.</summary>
    [Key(2)]
    public int Range;

    [Key(3)]
    public long ID;

    [Key(4)]
    public int FindType;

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

    public static IReadOnlyList<TaskEnumOption<E_FindPath>> GetFindPathTypes() => TaskEnumUtils._e_findpath;

    public static IReadOnlyList<TaskEnumOption<E_FindType>> GetFindTypes() => TaskEnumUtils._e_findtype;
}
