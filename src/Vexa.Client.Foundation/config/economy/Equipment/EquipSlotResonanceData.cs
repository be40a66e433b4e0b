using MessagePack;

namespace VexaProjectDef;

/// <summary>The EquipSlotResonance table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class EquipSlotResonanceData
{
    [Key(0)]
    public Dictionary<int, EquipSlotResonanceDataCell?>? StaticEquipSlotResonanceDatas = new();
}
