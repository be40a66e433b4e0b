using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartnerTarget table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class PartnerTargetData
{
    [Key(0)]
    public Dictionary<int, PartnerTargetDataCell?>? StaticPartnerTargetDatas = new();
}
