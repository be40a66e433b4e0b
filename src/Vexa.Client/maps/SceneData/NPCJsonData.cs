namespace Vexa.Client.Maps;

/// <summary>An NPC point of the scene document, keyed by its index.</summary>
public sealed class NPCJsonData
{
    public int Index;
    public long NpcID;
    public int NpcType;
    public bool IsMain;
    public bool DefaultVisible;
    public int GroupID;

    /// <summary>Patrol of a client-side NPC: 0 stands still, 1 wanders within <see cref="WalkRange"/>, 2 follows the path <see cref="PathID"/>.</summary>
    public int WalkType;
    public int PathID;

    /// <summary>Wandering radius in centimetres.</summary>
    public int WalkRange;
    public CustomVector3? Position;

    /// <summary>Server yaw in whole degrees.</summary>
    public int Rotation;
    public int Num;
    public bool IgnoreGravity;
    public int Range;
    public int Count;
    public int FreshType;
    public int DeadFreshInterval;
    public int OpenServerInterval;
    public string? FixTime;

    /// <summary>0: the client makes the NPC itself.</summary>
    public int WaveID;
    public int ControlID;

    /// <summary>Pause between patrol legs, whole seconds from this up to but not including <see cref="RandomMax"/>.</summary>
    public int RandomMin;
    public int RandomMax;
    public CustomVector3? ClientRot;

    /// <summary>The NPC's triggers.</summary>
    public List<TriggerGroupJsonData>? TriggerGroups;
    public bool CanCreateUnreachableArea;
    public string? Desc;
}
