/*
 * Plain data held in public fields rather than properties, so the JSON serializer fills them only
 * under options that set IncludeFields.
 */
namespace Vexa.Client.Maps;

/// <summary>An interactive-object point of the scene document, keyed by its index.</summary>
public sealed class MineJsonData
{
    public int Index;
    /// <summary>
    /// Not unique: several points may share an id, so GetMinesByConfigID returns a list and
    /// GetMineJsonData its first.
    /// </summary>
    public long MineID;
    public int MineGroup;
    public bool DefaultVisible;
    public int MineType;
    public bool IsShowRange;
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

    public string? Desc;
    public bool CanCreateUnreachableArea;
    public CustomVector3? ClientRot;
}
