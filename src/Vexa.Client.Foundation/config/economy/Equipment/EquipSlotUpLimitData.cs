using MessagePack;

namespace VexaProjectDef;

/// <summary>The EquipSlotUpLimit table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class EquipSlotUpLimitData
{
    [Key(0)]
    public Dictionary<int, EquipSlotUpLimitDataCell?>? StaticEquipSlotUpLimitDatas = new();
}
