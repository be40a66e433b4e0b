using MessagePack;

namespace VexaProjectDef;

/// <summary>The MirrorLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class MirrorLevelData
{
    [Key(0)]
    public Dictionary<int, MirrorLevelDataCell?>? StaticMirrorLevelDatas = new();
}
