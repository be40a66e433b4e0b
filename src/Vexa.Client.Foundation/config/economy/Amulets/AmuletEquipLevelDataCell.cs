using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the AmuletEquipLevel table, an amulet level with its entries, heraldry types and costs. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AmuletEquipLevelDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int AmuletType;

    [Key(2)]
    public int AmuletLevel;

    [Key(3)]
    public int EntryNumMin;

    [Key(4)]
    public int EntryNumMax;

    [Key(5)]
    public int EntryLimit;

    [Key(6)]
    public List<int>? HeraldryType = new();

    [Key(7)]
    public List<long>? MoneyCost = new();

    [Key(8)]
    public List<long>? ItemCost = new();

    public int GetId() => Id;

    public int GetAmuletType() => AmuletType;

    public int GetAmuletLevel() => AmuletLevel;

    public int GetEntryNumMin() => EntryNumMin;

    public int GetEntryNumMax() => EntryNumMax;

    public int GetEntryLimit() => EntryLimit;
}
