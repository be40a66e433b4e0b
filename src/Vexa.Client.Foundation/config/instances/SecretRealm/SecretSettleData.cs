using MessagePack;

namespace VexaProjectDef;

/// <summary>The SecretSettle table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SecretSettleData
{
    [Key(0)]
    public Dictionary<int, SecretSettleDataCell?>? StaticSecretSettleDatas = new();
}
