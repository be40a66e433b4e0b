using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Equip table, an equipment item: who wears it, from which level, and its base fight power. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipDataCell
{
    /// <summary>The same id as the item's Item row.</summary>
    [Key(0)]
    public long Id;

    [Key(1)]
    public List<int>? JobType = new();

    /// <summary>0: every job may wear it.</summary>
    [Key(2)]
    public int JobBaseType;

    [Key(3)]
    public int Parts;

    [Key(4)]
    public int Quality;

    [Key(5)]
    public int Equip_Level;

    /// <summary>Player level needed to wear it.</summary>
    [Key(6)]
    public int Level;

    [Key(7)]
    public List<int>? Nature = new();

    [Key(8)]
    public List<int>? NumMax = new();

    [Key(9)]
    public List<int>? Group = new();

    [Key(10)]
    public int Model;

    [Key(11)]
    public long Power;

    public long GetId() => Id;

    public int GetJobBaseType() => JobBaseType;

    public int GetParts() => Parts;

    public int GetQuality() => Quality;

    public int GetEquip_Level() => Equip_Level;

    public int GetLevel() => Level;

    public int GetModel() => Model;

    public long GetPower() => Power;
}
