using MessagePack;

namespace VexaProjectDef;

/// <summary>The EquipSlotIntensify table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class EquipSlotIntensifyData
{
    [Key(0)]
    public Dictionary<int, EquipSlotIntensifyDataCell?>? StaticEquipSlotIntensifyDatas = new();
}
