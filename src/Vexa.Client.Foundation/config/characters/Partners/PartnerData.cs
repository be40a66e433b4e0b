using MessagePack;

namespace VexaProjectDef;

/// <summary>The Partner table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class PartnerData
{
    [Key(0)]
    public Dictionary<long, PartnerDataCell?>? StaticPartnerDatas = new();
}
