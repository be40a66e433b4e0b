namespace Vexa.Client.Maps;

/// <summary>A random (secret) monster point of the scene document; 3 in <see cref="MonsterType"/> marks the secret boss point.</summary>
public sealed class RandomMonsterJsonData
{
    public int Index;
    public int IndexID;
    public int MonsterType;
    public int ChaseAreaId;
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
}
