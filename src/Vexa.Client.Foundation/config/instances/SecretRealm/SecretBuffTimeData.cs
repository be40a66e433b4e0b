using MessagePack;

namespace VexaProjectDef;

/// <summary>The SecretBuffTime table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SecretBuffTimeData
{
    [Key(0)]
    public Dictionary<int, SecretBuffTimeDataCell?>? StaticSecretBuffTimeDatas = new();
}
