using MessagePack;

namespace VexaProjectDef;

/// <summary>The EquipResetEvent table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class EquipResetEventData
{
    [Key(0)]
    public Dictionary<int, EquipResetEventDataCell?>? StaticEquipResetEventDatas = new();
}
