using MessagePack;

namespace VexaProjectDef;

/// <summary>The Equip table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class EquipData
{
    [Key(0)]
    public Dictionary<long, EquipDataCell?>? StaticEquipDatas = new();
}
