using MessagePack;

namespace VexaProjectDef;

/// <summary>The ExternalPay table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ExternalPayData
{
    [Key(0)]
    public Dictionary<int, ExternalPayDataCell?>? StaticExternalPayDatas = new();
}
