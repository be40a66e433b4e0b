using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartnerExp table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PartnerExpData
{
    [Key(0)]
    public Dictionary<int, PartnerExpDataCell?>? StaticPartnerExpDatas = new();
}
