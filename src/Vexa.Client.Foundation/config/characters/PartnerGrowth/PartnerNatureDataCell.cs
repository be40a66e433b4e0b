using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PartnerNature table, the level power of a nature group at one partner level. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PartnerNatureDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Group;

    [Key(2)]
    public int Level;

    [Key(3)]
    public long Power;

    [Key(4)]
    public List<int>? AttrID = new();

    [Key(5)]
    public List<int>? AttrValue = new();

    [Key(6)]
    public List<int>? Qualification = new();

    [Key(7)]
    public List<int>? QualificationValue = new();

    public int GetId() => Id;

    public int GetGroup() => Group;

    public int GetLevel() => Level;

    public long GetPower() => Power;
}
