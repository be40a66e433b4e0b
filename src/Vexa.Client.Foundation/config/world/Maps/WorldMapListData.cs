using MessagePack;

namespace VexaProjectDef;

/// <summary>The WorldMapList table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class WorldMapListData
{
    [Key(0)]
    public Dictionary<int, WorldMapListDataCell?>? StaticWorldMapListDatas = new();
}
