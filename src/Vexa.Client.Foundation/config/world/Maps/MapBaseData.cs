using MessagePack;

namespace VexaProjectDef;

/// <summary>The MapBase table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class MapBaseData
{
    [Key(0)]
    public Dictionary<int, MapBaseDataCell?>? StaticMapBaseDatas = new();
}
