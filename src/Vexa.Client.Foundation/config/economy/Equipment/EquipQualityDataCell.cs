using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the EquipQuality table, an equipment quality. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipQualityDataCell
{
    [Key(0)]
    public int Quality;

    [Key(1)]
    public int NumMin;

    [Key(2)]
    public int NumMax;

    [Key(3)]
    public List<int>? SubQuality = new();

    [Key(4)]
    public List<int>? Weight = new();

    public int GetQuality() => Quality;

    public int GetNumMin() => NumMin;

    public int GetNumMax() => NumMax;
}
