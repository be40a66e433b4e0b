using MessagePack;

namespace VexaProjectDef;

/// <summary>The EquipSlotUpExpend table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class EquipSlotUpExpendData
{
    [Key(0)]
    public Dictionary<int, EquipSlotUpExpendDataCell?>? StaticEquipSlotUpExpendDatas = new();
}
