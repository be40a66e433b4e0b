using MessagePack;

namespace VexaProjectDef;

/// <summary>The Avatar table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AvatarData
{
    [Key(0)]
    public Dictionary<int, AvatarDataCell?>? StaticAvatarDatas = new();
}
