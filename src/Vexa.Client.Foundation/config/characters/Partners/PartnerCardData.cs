using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartnerCard table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class PartnerCardData
{
    [Key(0)]
    public Dictionary<long, PartnerCardDataCell?>? StaticPartnerCardDatas = new();
}
