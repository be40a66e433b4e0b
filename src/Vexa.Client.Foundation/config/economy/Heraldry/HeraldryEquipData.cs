using MessagePack;

namespace VexaProjectDef;

/// <summary>The HeraldryEquip table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class HeraldryEquipData
{
    [Key(0)]
    public Dictionary<long, HeraldryEquipDataCell?>? StaticHeraldryEquipDatas = new();
}
