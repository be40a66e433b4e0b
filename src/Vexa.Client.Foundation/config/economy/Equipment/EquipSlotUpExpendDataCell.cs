using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the EquipSlotUpExpend table, the cost of a slot upgrade. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipSlotUpExpendDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public List<int>? SubType = new();

    [Key(2)]
    public int Level;

    [Key(3)]
    public List<long>? Money = new();

    [Key(4)]
    public List<long>? Item_id = new();

    [Key(5)]
    public List<long>? Item_num = new();

    [Key(6)]
    public int Base;

    [Key(7)]
    public int Return;

    [Key(8)]
    public int Return_max;

    public int GetId() => Id;

    public int GetLevel() => Level;

    public int GetBase() => Base;

    public int GetReturn() => Return;

    public int GetReturn_max() => Return_max;
}
