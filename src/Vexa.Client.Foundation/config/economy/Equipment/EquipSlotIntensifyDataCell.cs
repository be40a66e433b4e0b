using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the EquipSlotIntensify table, an upgrade level of an equipment slot and its power. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipSlotIntensifyDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public List<int>? Job_id = new();

    [Key(2)]
    public int Slot_id;

    [Key(3)]
    public int Level;

    [Key(4)]
    public List<int>? Property = new();

    [Key(5)]
    public List<int>? Value = new();

    [Key(6)]
    public long Power;

    public int GetId() => Id;

    public int GetSlot_id() => Slot_id;

    public int GetLevel() => Level;

    public long GetPower() => Power;
}
