using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SubCurve table: level curves, one row per level band. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SubCurveDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Curve;

    [Key(2)]
    public int Level;

    [Key(3)]
    public int Rate;

    [Key(4)]
    public int PowerRate;

    public int GetId() => Id;

    public int GetCurve() => Curve;

    public int GetLevel() => Level;

    public int GetRate() => Rate;

    public int GetPowerRate() => PowerRate;
}
