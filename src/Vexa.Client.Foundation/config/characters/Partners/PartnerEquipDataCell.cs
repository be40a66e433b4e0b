using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PartnerEquip table, a partner equipment item and its combat power. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PartnerEquipDataCell
{
    [Key(0)]
    public long Id;

    [Key(1)]
    public int EquipLevel;

    [Key(2)]
    public int Level;

    [Key(3)]
    public int AdvancedLevel;

    [Key(4)]
    public int GroupID;

    [Key(5)]
    public List<int>? QualiFications = new();

    [Key(6)]
    public List<int>? QualiFicationsValue = new();

    [Key(7)]
    public List<int>? Nature = new();

    [Key(8)]
    public List<int>? Value = new();

    [Key(9)]
    public List<int>? Effect = new();

    [Key(10)]
    public long Power;

    public long GetId() => Id;

    public int GetEquipLevel() => EquipLevel;

    public int GetLevel() => Level;

    public int GetAdvancedLevel() => AdvancedLevel;

    public int GetGroupID() => GroupID;

    public long GetPower() => Power;
}
