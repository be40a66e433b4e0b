using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartnerEquip table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class PartnerEquipData
{
    [Key(0)]
    public Dictionary<long, PartnerEquipDataCell?>? StaticPartnerEquipDatas = new();
}
