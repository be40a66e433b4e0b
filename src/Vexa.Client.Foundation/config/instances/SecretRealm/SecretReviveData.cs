using MessagePack;

namespace VexaProjectDef;

/// <summary>The SecretRevive table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SecretReviveData
{
    [Key(0)]
    public Dictionary<int, SecretReviveDataCell?>? StaticSecretReviveDatas = new();
}
