namespace Vexa.Client.Maps;

/// <summary>A monster point of the scene document, keyed by its index.</summary>
public sealed class MonsterJsonData
{
    public int Index;
    public long MonsterID;
    public int MonsterLevel;
    public int ChaseAreaId;
    public string? Alias;
    public string? Title;

    /// <summary>The monster kind; 3 marks a boss.</summary>
    public int MonsterType;
    public bool IsMain;
    public int GroupID;
    public int WalkType;
    public int PathID;
    public int WalkRange;
    public bool IgnoreGravity;
    public CustomVector3? Position;
    public int Rotation;

    public int Num;
    public int Range;
    public int Count;
    public int FreshType;
    public int DeadFreshInterval;
    public int OpenServerInterval;
    public string? FixTime;
    public int WaveID;
    public int ControlID;

    public int RandomMin;
    public int RandomMax;
    public string? Desc;
    public bool CanCreateUnreachableArea;

    /// <summary>The local rotation of the monster's model, Euler degrees.</summary>
    public CustomVector3? ClientRot;
}
