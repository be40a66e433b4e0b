using MessagePack;

namespace VexaProjectDef;

/// <summary>The SecretDailyAward table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SecretDailyAwardData
{
    [Key(0)]
    public Dictionary<int, SecretDailyAwardDataCell?>? StaticSecretDailyAwardDatas = new();
}
