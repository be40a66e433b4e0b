using MessagePack;

namespace VexaProjectDef;

/// <summary>The SecretLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SecretLevelData
{
    [Key(0)]
    public Dictionary<int, SecretLevelDataCell?>? StaticSecretLevelDatas = new();
}
