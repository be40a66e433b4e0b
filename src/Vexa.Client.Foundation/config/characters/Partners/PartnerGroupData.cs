using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartnerGroup table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class PartnerGroupData
{
    [Key(0)]
    public Dictionary<int, PartnerGroupDataCell?>? StaticPartnerGroupDatas = new();
}
