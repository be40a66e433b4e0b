using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartnerType table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class PartnerTypeData
{
    [Key(0)]
    public Dictionary<int, PartnerTypeDataCell?>? StaticPartnerTypeDatas = new();
}
