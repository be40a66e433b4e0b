using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the AmuletExtract table, an extraction by amulet level and quality. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AmuletExtractDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int AmuletLevel;

    [Key(2)]
    public int AmuletQuality;

    [Key(3)]
    public int ExtractNum;

    [Key(4)]
    public List<long>? MoneyCost = new();

    [Key(5)]
    public List<long>? ItemCost = new();

    public int GetId() => Id;

    public int GetAmuletLevel() => AmuletLevel;

    public int GetAmuletQuality() => AmuletQuality;

    public int GetExtractNum() => ExtractNum;
}
