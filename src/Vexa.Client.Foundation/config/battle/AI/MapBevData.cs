using MessagePack;

namespace VexaProjectDef;

/// <summary>The MapBev table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class MapBevData
{
    [Key(0)]
    public Dictionary<int, MapBevDataCell?>? StaticMapBevDatas = new();
}
