using MessagePack;

namespace VexaProjectDef;

/// <summary>The SecretCopy table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SecretCopyData
{
    [Key(0)]
    public Dictionary<int, SecretCopyDataCell?>? StaticSecretCopyDatas = new();
}
