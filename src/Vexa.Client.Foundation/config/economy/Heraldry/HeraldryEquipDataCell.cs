using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the HeraldryEquip table, a heraldry gem kind: level, attributes, resonance slot and power. Column i is element i of the row array.</summary>
[MessagePackObject]
public class HeraldryEquipDataCell
{
    /// <summary>Item id of the gem.</summary>
    [Key(0)]
    public long Id;

    [Key(1)]
    public int HeraldryLevel;

    [Key(2)]
    public int AmuletType;

    [Key(3)]
    public List<int>? BaseAttrId = new();

    [Key(4)]
    public List<int>? BaseAttrVal = new();

    [Key(5)]
    public int ResonanceSlot;

    [Key(6)]
    public List<int>? ResonanceAttrID = new();

    [Key(7)]
    public List<int>? ResonanceAttrVal = new();

    /// <summary>Power in any slot.</summary>
    [Key(8)]
    public long Power1;

    /// <summary>Further power in the resonance slot.</summary>
    [Key(9)]
    public long Power2;

    public long GetId() => Id;

    public int GetHeraldryLevel() => HeraldryLevel;

    public int GetAmuletType() => AmuletType;

    public int GetResonanceSlot() => ResonanceSlot;

    public long GetPower1() => Power1;

    public long GetPower2() => Power2;
}
