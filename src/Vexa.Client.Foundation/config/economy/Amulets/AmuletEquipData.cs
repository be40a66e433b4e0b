using MessagePack;

namespace VexaProjectDef;

/// <summary>The AmuletEquip table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class AmuletEquipData
{
    [Key(0)]
    public Dictionary<long, AmuletEquipDataCell?>? StaticAmuletEquipDatas = new();
}
