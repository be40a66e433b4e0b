using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the AmuletEquip table, an amulet kind with its quality types and weights. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AmuletEquipDataCell
{
    [Key(0)]
    public long Id;

    [Key(1)]
    public int AmuletType;

    [Key(2)]
    public int EquipLevel;

    [Key(3)]
    public int Level;

    [Key(4)]
    public int SubQuality;

    [Key(5)]
    public List<int>? QualityType = new();

    [Key(6)]
    public List<int>? Weight = new();

    public long GetId() => Id;

    public int GetAmuletType() => AmuletType;

    public int GetEquipLevel() => EquipLevel;

    public int GetLevel() => Level;

    public int GetSubQuality() => SubQuality;
}
