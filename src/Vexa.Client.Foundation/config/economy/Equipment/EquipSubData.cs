using MessagePack;

namespace VexaProjectDef;

/// <summary>The EquipSub table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class EquipSubData
{
    [Key(0)]
    public Dictionary<int, EquipSubDataCell?>? StaticEquipSubDatas = new();
}
