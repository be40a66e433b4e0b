using MessagePack;

namespace VexaProjectDef;

/// <summary>The EquipResetReturn table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class EquipResetReturnData
{
    [Key(0)]
    public Dictionary<int, EquipResetReturnDataCell?>? StaticEquipResetReturnDatas = new();
}
