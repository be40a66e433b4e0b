using MessagePack;

namespace VexaProjectDef;

/// <summary>The GNGLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GNGLevelData
{
    [Key(0)]
    public Dictionary<int, GNGLevelDataCell?>? StaticGNGLevelDatas = new();
}
