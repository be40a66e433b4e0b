using MessagePack;

namespace VexaProjectDef;

/// <summary>The SecretRank table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SecretRankData
{
    [Key(0)]
    public Dictionary<int, SecretRankDataCell?>? StaticSecretRankDatas = new();
}
