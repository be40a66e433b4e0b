using MessagePack;

namespace VexaProjectDef;

/// <summary>The SecretBuff table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SecretBuffData
{
    [Key(0)]
    public Dictionary<int, SecretBuffDataCell?>? StaticSecretBuffDatas = new();
}
