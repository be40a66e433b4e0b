using MessagePack;

namespace VexaProjectDef;

/// <summary>The ArenaIntense table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ArenaIntenseData
{
    [Key(0)]
    public Dictionary<int, ArenaIntenseDataCell?>? StaticArenaIntenseDatas = new();
}
