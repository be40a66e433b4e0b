using MessagePack;

namespace VexaProjectDef;

/// <summary>The EquipResetExpend table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class EquipResetExpendData
{
    [Key(0)]
    public Dictionary<int, EquipResetExpendDataCell?>? StaticEquipResetExpendDatas = new();
}
