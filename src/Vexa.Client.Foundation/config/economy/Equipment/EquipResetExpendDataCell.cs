using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the EquipResetExpend table, the cost of an equipment reset. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipResetExpendDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Job;

    [Key(2)]
    public List<int>? SubType = new();

    [Key(3)]
    public int Level;

    [Key(4)]
    public List<long>? Money = new();

    [Key(5)]
    public List<long>? Item_id = new();

    [Key(6)]
    public List<long>? Item_num = new();

    [Key(7)]
    public List<int>? NatureId = new();

    [Key(8)]
    public List<int>? NumMin = new();

    [Key(9)]
    public List<int>? NumMax = new();

    public int GetId() => Id;

    public int GetJob() => Job;

    public int GetLevel() => Level;
}
