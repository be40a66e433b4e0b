using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the AmuletPoint table, a polishing step by amulet level and quality. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AmuletPointDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int AmuletLevel;

    [Key(2)]
    public int AmuletQuality;

    [Key(3)]
    public int Point;

    [Key(4)]
    public int SuccessRate;

    [Key(5)]
    public List<long>? MoneyCost = new();

    [Key(6)]
    public List<long>? ItemCost = new();

    [Key(7)]
    public List<long>? ExtraCost = new();

    [Key(8)]
    public long BackItem;

    public int GetId() => Id;

    public int GetAmuletLevel() => AmuletLevel;

    public int GetAmuletQuality() => AmuletQuality;

    public int GetPoint() => Point;

    public int GetSuccessRate() => SuccessRate;

    public long GetBackItem() => BackItem;
}
