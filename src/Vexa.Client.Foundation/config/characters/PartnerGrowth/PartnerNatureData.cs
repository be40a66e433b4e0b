using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartnerNature table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PartnerNatureData
{
    [Key(0)]
    public Dictionary<int, PartnerNatureDataCell?>? StaticPartnerNatureDatas = new();
}
